using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Which of the two buses a recording keeps.</summary>
public enum RecordedBus
{
    All,
    Music,
    Effects,
}

/// <summary>Writes the engine's mix of a headless run to a WAV file, and notes which authored sounds played.</summary>
/// <param name="bus">A recording of one bus silences the other, so that each can be judged alone.</param>
public sealed class SoundRecording(string path, RecordedBus bus) : IDisposable
{
    private const string SoundsFolder = "sounds";
    private const string AudioSettings = "settings/audio";

    private readonly WavRecorder _recorder = new(File.Create(path));
    private const int MostPlayedShown = 12;

    private readonly Dictionary<string, int> _played = [];
    private readonly SortedSet<string> _authored = [];

    /// <summary>Listens to an engine before the game boots on it; a restarted game goes on in the same file.</summary>
    public void Attach(EngineRuntime runtime)
    {
        foreach (var clip in runtime.Content.LoadFolder<SoundClip>(SoundsFolder))
            _authored.Add(clip.Name);
        runtime.Sound.Started += (_, clip) => _played[clip.Name] = _played.GetValueOrDefault(clip.Name) + 1;
        runtime.Sound.Connect(_recorder);
    }

    /// <summary>Keeps the bus that is not recorded silent, whatever the game's switches say. Run after each frame.</summary>
    public void SilenceOtherBus(EngineRuntime runtime)
    {
        if (bus == RecordedBus.All)
            return;

        var config = runtime.Content.Load<AudioConfig>(AudioSettings);
        var silenced = bus == RecordedBus.Music ? config.sfxOutput : config.musicOutput;
        silenced.mixer.SetVolume(silenced.volumeParameter, SoundFormat.SilentDecibels);
    }

    public object Summary() =>
        new
        {
            Recording = path,
            Bus = bus.ToString(),
            Seconds = Math.Round(_recorder.Seconds, 1),
            SoundsPlayed = _authored.Count(_played.ContainsKey),
            SoundsAuthored = _authored.Count,
            NotPlayed = _authored.Where(name => !_played.ContainsKey(name)).ToList(),
            MostPlayed = _played
                .OrderByDescending(played => played.Value)
                .Take(MostPlayedShown)
                .ToDictionary(),
        };

    public void Dispose() => _recorder.Dispose();
}
