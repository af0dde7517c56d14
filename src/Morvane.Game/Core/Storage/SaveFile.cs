using System.Text;

namespace Morvane;

/// <summary>One scrambled file. Nothing done here can leave it half written or overwrite what did not load.</summary>
internal sealed class SaveFile(string name, IFileStore files, SaveSettings settings, Log log)
{
    private bool _holdsUnloadedData;

    public string Name => name;

    /// <returns>Null when the file is missing or does not load.</returns>
    public Dictionary<string, object?>? Read()
    {
        var problem = "it is damaged";
        try
        {
            if (!files.Exists(name))
                return null;

            var text = Encoding.UTF8.GetString(files.Read(name));
            if (
                Util.DeserializeAndDecrypt(text, settings.passPhrase, settings.keyDigits)
                is Dictionary<string, object?> envelope
            )
                return envelope;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            problem = exception.Message;
        }

        _holdsUnloadedData = true;
        log.Warning($"{name} did not load ({problem}). The next save keeps it as {name}.unreadable-*.");
        return null;
    }

    public void Write(Dictionary<string, object?> envelope)
    {
        if (_holdsUnloadedData && files.Exists(name))
            files.Rename(name, UnusedName());
        _holdsUnloadedData = false;

        var text = Util.SerializeAndEncrypt(envelope, settings.passPhrase, settings.keyDigits);
        files.Replace(name, Encoding.UTF8.GetBytes(text));
    }

    public void Delete()
    {
        try
        {
            files.Delete(name);
            _holdsUnloadedData = false;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            log.Error($"Deleting {name}", exception);
        }
    }

    private string UnusedName() =>
        Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => $"{name}.unreadable-{number}")
            .First(kept => !files.Exists(kept));
}
