using System.Text.Json;

namespace Morvane.Engine;

/// <summary>A few texts that belong to this device and outlast the saved game. Changes are written at once.</summary>
public sealed class PreferenceStore(IFileStore files, Log log)
{
    private const string FileName = "preferences.json";

    // A few short texts take far less.
    private const int LargestReadable = 64 * 1024;

    private Dictionary<string, string> Values => field ??= Read();

    // A file that could not be read may hold more than the defaults, which writing it would lose.
    private bool _isUnread;

    public string? GetString(string key) => Values.GetValueOrDefault(key);

    public void SetString(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            if (files.Exists(FileName))
                return JsonSerializer.Deserialize<Dictionary<string, string>>(
                        files.ReadAtMost(FileName, LargestReadable)
                    ) ?? [];
        }
        catch (Exception exception) when (exception.IsFailedRead())
        {
            _isUnread = true;
            log.Warning(
                $"{FileName} could not be read ({exception.Message.TrimEnd('.')}), so the defaults apply, and it is "
                    + "left as it is: what is changed in it is kept only until the game ends."
            );
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            log.Warning($"{FileName} could not be read, so the defaults apply: {exception.Message}");
        }

        return [];
    }

    private void Write()
    {
        if (_isUnread)
            return;
        try
        {
            files.Replace(FileName, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            log.Error($"Writing {FileName}", exception);
        }
    }
}
