/*
 * Manages a ring of sources on one object, with an index marking the current one. Sources and
 * their clip data are appended together, so an index fits both lists. Setup is lazy: the accessors
 * call Initialize, which adopts the owner's source and takes its loudness as the starting value.
 * PlayLoop uses the current source, whereas CrossFade starts the next one and moves the index only
 * when the fade ends.
 */
namespace Morvane;

/// <summary>The sources of one object, used in turn, with loops and cross-fades between them.</summary>
public class Sound : Base
{
    /// <summary>What kind of sound this is. Only a label.</summary>
    public SoundType soundType;

    private readonly List<SoundSource> _audioList = [];
    private readonly List<CurrentClipData> _currentClips = [];
    private int _currentAudioIdx;
    private float _currentVolume;

    public enum SoundType
    {
        SFX,
        UI,
        MUSIC,
        VO,
        UI_MENU,
    }

    public bool IsInitialized => _audioList.Count > 0;

    public IReadOnlyList<SoundSource> AudioList
    {
        get
        {
            Initialize();
            return _audioList;
        }
    }

    public SoundSource Audio => AudioList[_currentAudioIdx];

    public CurrentClipData Clip => ClipAt(_currentAudioIdx);

    /// <summary>
    /// Wraps round: with three sources, 2 is followed by 0. With one source, the next is the
    /// current one.
    /// </summary>
    public int NextAudioIndex => (_currentAudioIdx + 1) % AudioList.Count;

    public SoundSource NextAudio => AudioList[NextAudioIndex];

    /// <summary>The loudness that the next <see cref="ApplyVolume"/> gives every source.</summary>
    public float Volume
    {
        get
        {
            Initialize();
            return _currentVolume;
        }
        set
        {
            Initialize();
            _currentVolume = value;
        }
    }

    public void Initialize()
    {
        if (IsInitialized)
            return;

        // Must come first: it makes IsInitialized true, so the calls below, which pass through
        // AudioList, return here early instead of recursing.
        Append(Owner.Require<SoundSource>());
        _currentVolume = Loudness.GetLoudness(Audio);
        ApplyVolume();
    }

    public void ApplyVolume()
    {
        foreach (var source in AudioList)
            Loudness.SetLoudness(source, _currentVolume);
    }

    public void MoveToNextAudio() => _currentAudioIdx = NextAudioIndex;

    public void AddAudioSource()
    {
        var source = new SoundSource();
        source.CopySettingsFrom(Audio);
        Append(Owner.Add(source));
    }

    /// <summary>Loops a clip on the next source, which takes over the current one's volume in that time.</summary>
    public void CrossFade(SoundClip clip, float time)
    {
        // A fade needs two sources; with one, the new clip would replace the old on the same
        // source.
        if (AudioList.Count <= 1)
            AddAudioSource();

        NextAudio.volume = 0f;
        StartLoop(NextAudio, clip);
        StartRoutine(CrossFadeSteps(time));
    }

    /// <summary>
    /// Changes only the source's volume. The source is not stopped, and the stored loudness stays,
    /// so ApplyVolume can bring it back.
    /// </summary>
    public void FadeOut(float time) => Audio.FadeTo(0f, time).SetEase(Ease.InOutCubic);

    public void PlayLoop(SoundClip clip) => PlayLoop(clip, Volume);

    public void PlayLoop(SoundClip clip, float volume)
    {
        Loudness.SetLoudness(Audio, volume);
        // Silences whatever the next source may still be playing; StartLoop unmutes it when its
        // turn comes.
        if (AudioList.Count > 1)
            NextAudio.mute = true;
        StartLoop(Audio, clip);
    }

    protected CurrentClipData ClipAt(int index)
    {
        Initialize();
        return _currentClips[index];
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Initialize();
    }

    private static void StartLoop(SoundSource source, SoundClip clip)
    {
        source.clip = clip;
        source.loop = true;
        source.mute = false;
        source.Play();
    }

    private void Append(SoundSource source)
    {
        _audioList.Add(source);
        _currentClips.Add(new CurrentClipData());
    }

    private IEnumerator<Wait> CrossFadeSteps(float time)
    {
        var startVolume = Audio.volume;
        for (var elapsed = Time.DeltaTime; elapsed < time; elapsed += Time.DeltaTime)
        {
            // The two volumes always add up to the starting one: from 0.8, a quarter of the way
            // through, the next source has 0.2 and the current 0.6.
            NextAudio.volume = startVolume * elapsed / time;
            Audio.volume = startVolume - NextAudio.volume;
            yield return Wait.Frame;
        }

        // The loop ends before the full share is reached, or never runs if the time is zero, so
        // the final volume is set here. The index moves last, because Audio and NextAudio both
        // depend on it.
        NextAudio.volume = startVolume;
        Audio.mute = true;
        Audio.Stop();
        MoveToNextAudio();
    }

    /// <summary>The loudness and pitch that a source last played with.</summary>
    public sealed class CurrentClipData
    {
        public float volume;
        public float pitch = 1f;
    }
}
