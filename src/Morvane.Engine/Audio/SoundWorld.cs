namespace Morvane.Engine;

/// <summary>
/// Advances everything that plays, in real time. Nothing is rendered or mixed until an output is
/// connected, and the game behaves the same either way.
/// </summary>
public sealed class SoundWorld
{
    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _spareVoices = [];
    private ISoundOutput? _output;
    private SoundStream? _stream;

    /// <summary>Real seconds of sound so far; pause and slow motion do not touch it.</summary>
    public double Clock { get; private set; }

    /// <summary>The global volume, from 0 to 1.</summary>
    public float ListenerVolume { get; set; } = 1f;

    internal List<SoundListener> Listeners { get; } = [];

    /// <summary>Hears each clip as it starts to play, heard or not: for tools that measure what the game sounds.</summary>
    public event Action<SoundSource, SoundClip>? Started;

    /// <summary>Sends all sound to this output from now on, in place of any other.</summary>
    public void Connect(ISoundOutput output)
    {
        foreach (var voice in _voices)
            voice.WasOffered = false;
        _stream = new SoundStream();
        _output = output;
        output.Open(_stream);
    }

    internal Voice Start(
        SoundSource source,
        SoundClip clip,
        bool isOneShot,
        float volumeScale,
        double? startTime
    )
    {
        var voice = _spareVoices.TryPop(out var spare) ? spare : new Voice();
        _voices.Add(voice);
        voice.Begin(source, clip, isOneShot, volumeScale, startTime);
        Started?.Invoke(source, clip);
        return voice;
    }

    /// <summary>Runs last in the frame, when sources have their final places and volumes.</summary>
    internal void Update(double seconds, bool isPaused)
    {
        if (_stream != null)
        {
            MeasureGains(isPaused);
            _stream.Follow(_voices, Clock);
            _output!.Advance(seconds);
        }

        // The stream has now let go of the voices that are over, so they can be used again.
        RecycleVoices();
        Clock += seconds;
        foreach (var voice in _voices)
            voice.Advance(seconds, Clock);
    }

    private void MeasureGains(bool isPaused)
    {
        var listener = Listeners.Count > 0 ? Listeners[^1].Transform : null;
        foreach (var voice in _voices)
        {
            if (voice.State != VoiceState.Playing)
                continue;

            var source = voice.Source;
            var bus = source.output is { } group ? group.mixer.GainOf(group.volumeParameter, isPaused) : 1f;
            var global = source.ignoreListenerVolume ? 1f : ListenerVolume;
            voice.Gain = source.GainAt(listener) * (voice.VolumeScale * bus * global);
        }
    }

    private void RecycleVoices()
    {
        var kept = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.IsOver || voice.Source.IsDestroyed)
            {
                voice.Source.Voices.Remove(voice);
                _spareVoices.Push(voice);
            }
            else
            {
                _voices[kept++] = voice;
            }
        }
        _voices.RemoveRange(kept, _voices.Count - kept);
    }
}
