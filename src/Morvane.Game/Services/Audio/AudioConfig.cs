namespace Morvane;

/// <summary>The game's shared sounds and music, and the levels of the two buses.</summary>
public sealed class AudioConfig : DataAsset
{
    public Clips clips = new();

    /// <summary>Unused.</summary>
    public SoundMixerGroup? masterOutput;

    /// <summary>Unused.</summary>
    public float masterOutputVolume;

    /// <summary>The bus of the music.</summary>
    public SoundMixerGroup musicOutput = null!;

    /// <summary>Its level in decibels while music is on.</summary>
    public float musicOutputVolume;

    /// <summary>The bus of everything else.</summary>
    public SoundMixerGroup sfxOutput = null!;

    /// <summary>Its level in decibels while sound effects are on.</summary>
    public float sfxOutputVolume;

    /// <summary>The mixer that both buses belong to.</summary>
    public SoundMixer audioMixer = null!;

    public override void Validate(ContentReport report) =>
        report.Require(
            musicOutput.mixer == audioMixer && sfxOutput.mixer == audioMixer,
            "musicOutput and sfxOutput must belong to audioMixer"
        );

    public sealed class Clips
    {
        /// <summary>A button that has no sound of its own.</summary>
        public ClipConfig buttonClick = new();

        /// <summary>A button that cannot be used now.</summary>
        public ClipConfig buttonClickError = new();

        public ClipConfig windowOpened = new();
        public ClipConfig windowClosed = new();
        public ClipConfig playerWin = new();
        public ClipConfig playerLose = new();

        /// <summary>A permanent upgrade is bought.</summary>
        public ClipConfig metaUpgrade = new();

        /// <summary>An upgrade is chosen during a round.</summary>
        public ClipConfig gameUpgrade = new();

        /// <summary>An account level's reward is claimed.</summary>
        public ClipConfig reward = new();

        /// <summary>Menu music; one piece is chosen for each visit.</summary>
        public ClipConfig[] mainMenu = [];

        /// <summary>Round music; one piece is chosen for each round.</summary>
        public ClipConfig[] gameplay = [];

        /// <summary>Unused.</summary>
        public ClipConfig[] levelStart = [];
    }
}
