namespace Morvane.Engine;

/// <summary>
/// An output that writes everything heard to a 16-bit WAV file, in step with the frames. Connected again,
/// as to the engine of a restarted game, it goes on in the same file.
/// </summary>
/// <param name="file">A seekable stream. The recorder completes and closes it when disposed.</param>
public sealed class WavRecorder(Stream file) : ISoundOutput, IDisposable
{
    private const int HeaderBytes = 44;
    private const short BytesPerFrame = SoundFormat.Channels * sizeof(short);

    private readonly BinaryWriter _writer = new(file);
    private readonly float[] _block = new float[1024 * SoundFormat.Channels];
    private SoundStream? _stream;
    private double _seconds;
    private int _frames;

    /// <summary>Seconds written so far.</summary>
    public double Seconds => (double)_frames / SoundFormat.SampleRate;

    public void Open(SoundStream stream)
    {
        if (_stream == null)
            WriteHeader();
        _stream = stream;
    }

    public void Advance(double seconds)
    {
        _seconds += seconds;
        _stream!.WaitForClips();
        while (_frames < SoundFormat.ToFrames(_seconds))
        {
            var due = (SoundFormat.ToFrames(_seconds) - _frames) * SoundFormat.Channels;
            var block = _block.AsSpan(0, Math.Min(due, _block.Length));
            _stream.Read(block);
            foreach (var sample in block)
                _writer.Write(SoundFormat.ToPcm(sample));
            _frames += block.Length / SoundFormat.Channels;
        }
    }

    public void Dispose()
    {
        WriteHeader();
        _writer.Dispose();
    }

    private void WriteHeader()
    {
        const int FormatBytes = 16;
        const short UncompressedPcm = 1;
        var dataBytes = _frames * BytesPerFrame;

        _writer.Seek(0, SeekOrigin.Begin);
        _writer.Write("RIFF"u8);
        _writer.Write(HeaderBytes - 8 + dataBytes);
        _writer.Write("WAVEfmt "u8);
        _writer.Write(FormatBytes);
        _writer.Write(UncompressedPcm);
        _writer.Write((short)SoundFormat.Channels);
        _writer.Write(SoundFormat.SampleRate);
        _writer.Write(SoundFormat.SampleRate * BytesPerFrame);
        _writer.Write(BytesPerFrame);
        _writer.Write((short)(sizeof(short) * 8));
        _writer.Write("data"u8);
        _writer.Write(dataBytes);
    }
}
