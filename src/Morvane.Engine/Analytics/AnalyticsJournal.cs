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

    /// <summary>How long a call waits for its line; many times what a working disk needs to add one.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

    private readonly PatientWriter _writer = new(LongestWait);

    // Each is told once: a failure of the disk, and a disk that is late, which may also fail after.
    private int _hasWarned;
    private int _hasWarnedOfWait;

    // The journal could not be read to be trimmed, and is left as it is.
    private bool _isStopped;

    /// <param name="data">An object whose properties are the call's arguments.</param>
    /// <returns>The line as UTF-8, or null when the data has no JSON form.</returns>
    public byte[]? Record(string client, string call, object? data = null)
    {
        byte[] line;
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
        }
        catch (Exception exception)
        {
            Warn(exception.Message);
            return null;
        }

        // The last call is made as the game ends, which a disk that does not answer must not hold up.
        if (!_writer.Run(() => Append(line)) && Interlocked.Exchange(ref _hasWarnedOfWait, 1) == 0)
            log.Warning(
                $"Analytics calls are missing from {FileName}: the disk did not take a line within "
                    + $"{LongestWait.TotalSeconds:0} second, so later ones wait in memory, and are lost if the game "
                    + "ends first"
            );
        return line;
    }

    private void Append(byte[] line)
    {
        try
        {
            if (_isStopped)
                return;
            if (files.SizeOf(FileName) + line.Length >= MaximumBytes)
                KeepNewerHalf();
            files.Append(FileName, [.. line, (byte)'\n']);
        }
        catch (Exception exception)
        {
            Warn(exception.Message);
        }
    }

    private void Warn(string why)
    {
        if (Interlocked.Exchange(ref _hasWarned, 1) == 0)
            log.Warning($"Analytics calls are missing from {FileName}: {why}");
    }

    /// <summary>
    /// Reads only the end, since a journal that others grew may be far too large to read whole. What was read but
    /// cannot be trimmed is set aside, as it would otherwise stop every later call from being kept.
    /// </summary>
    private void KeepNewerHalf()
    {
        const int kept = MaximumBytes / 2;
        var isRead = false;
        try
        {
            var size = files.SizeOf(FileName);
            // With the byte before the kept part, which tells whether that part begins inside a line; a part that
            // begins the file begins none, and one without a break holds no whole line.
            var start = Math.Max(0, size - kept - 1);
            var newer = files.ReadRange(FileName, start, (int)(size - start));
            isRead = true;
            var torn =
                size <= kept ? 0
                : newer.AsSpan().IndexOf((byte)'\n') is >= 0 and var end ? end + 1
                : newer.Length;
            files.Replace(FileName, newer.AsSpan(torn));
        }
        // What was not read may still be whole; each later call would only wait on the disk again.
        catch (Exception exception) when (!isRead && exception.IsFailedRead())
        {
            _isStopped = true;
            throw new IOException(
                $"{FileName} could not be read to be trimmed ({exception.Message.TrimEnd('.')}), so it is left as it "
                    + "is, and no more calls are kept in it until the game starts again.",
                exception
            );
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            var keptAs = files.UnusedName(FileName);
            try
            {
                files.Rename(FileName, keptAs);
            }
            // Such a journal is left as it is, and the trimmed copy beside it is of no use.
            catch (Exception failure) when (failure.IsFileFailure())
            {
                files.Delete(FileName + FileStoreExtensions.TemporarySuffix);
                throw new IOException(
                    $"{FileName} could not be trimmed ({exception.Message.TrimEnd('.')}), nor set aside "
                        + $"({failure.Message.TrimEnd('.')}). Make it writable, or remove it.",
                    failure
                );
            }
            log.Warning(
                $"{FileName} could not be trimmed ({exception.Message.TrimEnd('.')}), so it is kept as "
                    + $"{files.PathOf(keptAs)} and a new one is begun."
            );
        }
    }
}
