using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvane.Engine;

/// <summary>The local record of analytics calls: a file with one JSON object per line. It never throws.</summary>
public sealed class AnalyticsJournal(IFileStore files, EngineTime time, Log log)
{
    public const string FileName = "analytics.jsonl";
    public const int MaximumBytes = 512 * 1024;

    private static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private bool _hasWarned;

    /// <param name="data">An object whose properties are the call's arguments.</param>
    /// <returns>The line as UTF-8, or null when the data has no JSON form.</returns>
    public byte[]? Record(string client, string call, object? data = null)
    {
        byte[]? line = null;
        try
        {
            var entry = new
            {
                time = time.Now.ToUniversalTime(),
                client,
                call,
                data,
            };
            line = JsonSerializer.SerializeToUtf8Bytes(entry, Format);
            if (files.SizeOf(FileName) + line.Length >= MaximumBytes)
                DropOlderHalf();
            files.Append(FileName, [.. line, (byte)'\n']);
        }
        catch (Exception exception)
        {
            if (!_hasWarned)
                log.Warning($"Analytics calls are missing from {FileName}: {exception.Message}");
            _hasWarned = true;
        }

        return line;
    }

    private void DropOlderHalf()
    {
        var all = files.Read(FileName);
        var newer = all.AsSpan(Math.Max(0, all.Length - MaximumBytes / 2));
        files.Replace(FileName, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
