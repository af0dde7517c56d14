/*
 * Sends an analytics event with the car's name when a catalogue car becomes active or unlocked.
 * The base class does the sending, while its subclasses supply the event name, the flag to watch
 * and a filter for that flag.
 */
namespace Morvane;

/// <summary>Reports each catalogue car that gains a flag.</summary>
public abstract class CarAnalyticsSystem(Contexts contexts, string eventName)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private AnalyticsService _analyticsService = null!;

    /// <summary>
    /// Execute reads carConfig without a check, so an override has to keep this test by calling the
    /// base.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => entity.isCar && entity.hasCarConfig;

    protected sealed override void Execute(List<MetaEntity> entities)
    {
        foreach (var car in entities)
            _analyticsService.LogCustomEvent(
                eventName,
                AnalyticEventKeys.carName,
                car.carConfig.value.carName
            );
    }
}

public sealed class SendCarSelectedAnalyticsEventSystem(Contexts contexts)
    : CarAnalyticsSystem(contexts, AnalyticEventKeys.carEquipped)
{
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.Active);

    /// <summary>
    /// The flag may have moved to another car between collection and this call, so it is tested
    /// again.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => base.Filter(entity) && entity.isActive;
}

/// <summary>Not registered.</summary>
public sealed class SendCarUnlockedAnalyticsEventSystem(Contexts contexts)
    : CarAnalyticsSystem(contexts, AnalyticEventKeys.carUnlocked)
{
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.Unlocked);

    protected override bool Filter(MetaEntity entity) => base.Filter(entity) && entity.isUnlocked;
}
