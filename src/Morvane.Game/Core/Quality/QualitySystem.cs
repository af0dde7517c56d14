/*
 * Fixes the target frame rate and turns a quality level suited to the device into a preset index
 * for the renderer. Initialization writes the level and its source to one game entity; the
 * reactive system sees that change and passes the index to RenderWorld. Only that entity links the
 * two steps, so a later SetQualityLevel call reaches the renderer the same way.
 */
namespace Morvane;

/// <summary>Chooses the frame rate and the graphics quality, and hands them to the engine.</summary>
public sealed class QualitySystem : InjectableFeature
{
    public QualitySystem(Contexts contexts)
    {
        Add(new SetTargetFramerateSystem());
        Add(new InitQualitySystem(contexts));
        Add(new SetQualitySystem(contexts));
    }
}

public sealed class SetTargetFramerateSystem : IInitializeSystem
{
    public const int FramesPerSecond = 60;

    [Inject]
    private Application _application = null!;

    public void Initialize() => _application.TargetFrameRate = FramesPerSecond;
}

/// <summary>Picks the quality level that suits the device.</summary>
public sealed class InitQualitySystem(Contexts contexts) : IInitializeSystem
{
    private const int SecondsUntilScreenDims = 30;

    [Inject]
    private QualityConfig _qualityConfig = null!;

    [Inject]
    private Application _application = null!;

    [Inject]
    private IDeviceFacts _device = null!;

    public void Initialize()
    {
        _application.SleepTimeout = SecondsUntilScreenDims;
        _application.TargetFrameRate = SetTargetFramerateSystem.FramesPerSecond;
        SetQualityLevel(_qualityConfig.GetQualityLevel(_device), QualitySource.SCRIPT);
    }

    public void SetQualityLevel(QualityLevel newLevel, QualitySource source)
    {
        // The level goes first, because setting it puts in place the entity that the source is
        // then attached to.
        contexts.game.ReplaceQualityLevel(newLevel);
        contexts.game.qualityLevelEntity!.ReplaceQualitySource(source);
    }
}

public sealed class SetQualitySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    [Inject]
    private RenderWorld _rendering = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.QualityLevel);

    protected override bool Filter(GameEntity entity) => entity.hasQualityLevel;

    /// <summary>
    /// Subtracting FASTEST gives a zero-based index: FASTEST is 0, HIGH is 3. NONE gives -1 and is
    /// raised to 0; a level beyond the last preset is lowered to it.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) =>
        _rendering.QualityLevel = Math.Clamp(
            entities[0].qualityLevel.value - QualityLevel.FASTEST,
            0,
            QualityPreset.Levels.Count - 1
        );
}
