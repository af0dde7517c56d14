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

    private async Task Deliver(Func<string> fetch)
    {
        await Runtime.Scheduler.NextFrame();
        if (Owner.IsDestroyed)
            return;

        var listener = Owner.Find<IConversionDataListener>();
        string text;
        Dictionary<string, object> data;
        try
        {
            text = fetch();
            data = AttributionClient.ParseConversionData(text);
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            listener?.OnConversionDataFail(exception.Message);
            ConversionDataFailed?.Invoke(exception.Message);
            return;
        }

        listener?.OnConversionDataSuccess(text);
        ConversionDataReceived?.Invoke(data);
    }
}
