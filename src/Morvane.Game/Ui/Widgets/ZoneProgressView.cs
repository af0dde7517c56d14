namespace Morvane;

/// <summary>Names the current zone, and marks which of its levels comes next.</summary>
public sealed class ZoneProgressView : GameStateFollower
{
    public LocalizeLabel title = null!;

    /// <summary>A text code for each zone, in order.</summary>
    [TranslationKey]
    public List<string> zoneNames = [];

    /// <summary>A mark for each level of a zone, in order.</summary>
    public List<Image> levels = [];

    public Color playedColor;
    public Color nextColor;
    public Color laterColor;

    /// <summary>How much larger the next level's mark is than the others.</summary>
    public float nextScale = 1.25f;

    [Inject]
    private LevelService _levelService = null!;

    public override void Validate(ContentReport report) => report.RequireNotEmpty(zoneNames);

    protected override void Follow(GameState state)
    {
        if (state != GameState.MainMenu)
            return;

        title.SetLocalizedText(zoneNames[_levelService.CurrentZone % zoneNames.Count]);
        var next = _levelService.CurrentLevel;
        foreach (var (level, mark) in levels.Index())
        {
            mark.Color =
                level < next ? playedColor
                : level == next ? nextColor
                : laterColor;
            mark.Transform.LocalScale = new Vector3(level == next ? nextScale : 1f);
        }
    }
}
