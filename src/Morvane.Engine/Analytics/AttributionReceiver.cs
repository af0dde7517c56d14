using System.Text.Json;

namespace Morvane.Engine;

/// <summary>Hears the attribution client's raw answers. It sits on the object of the receiver.</summary>
public interface IConversionDataListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);
}

/// <summary>The scene object through which the <see cref="AttributionClient"/> answers.</summary>
public sealed class AttributionReceiver : SceneBehaviour
{
    public event Action<Dictionary<string, object>>? ConversionDataReceived;

    public event Action<string>? ConversionDataFailed;

    internal void Expect(Func<string> fetch) =>
        Runtime.Scheduler.Observe(Deliver(fetch), "Delivering the conversion data");

    /// <remarks>
    /// The answer is fetched off the main thread: a disk that fails the read is asked again for a while, which no
    /// frame may wait for. It is heard back on the main thread, between frames.
    /// </remarks>
    private async Task Deliver(Func<string> fetch)
    {
        await Runtime.Scheduler.NextFrame();
        if (Owner.IsDestroyed)
            return;

        string text;
        Dictionary<string, object> data;
        Exception? failure = null;
        try
        {
            text = await Task.Run(fetch);
            data = AttributionClient.ParseConversionData(text);
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            (text, data, failure) = ("", [], exception);
        }
        if (Owner.IsDestroyed)
            return;

        var listener = Owner.Find<IConversionDataListener>();
        if (failure is not null)
        {
            listener?.OnConversionDataFail(failure.Message);
            ConversionDataFailed?.Invoke(failure.Message);
            return;
        }

        listener?.OnConversionDataSuccess(text);
        ConversionDataReceived?.Invoke(data);
    }
}
