/*
 * Reacts to each change of the stored resources by comparing the trophy total with the thresholds
 * from PlayerService. A higher level is written to the meta player, where SavePlayerLevelSystem
 * picks it up, and is reported to analytics.
 */
using System.Globalization;

namespace Morvane;

/// <summary>Raises the account level to what the stored trophies allow. It never falls.</summary>
public sealed class PlayerLevelSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private const string TrophyId = "trophy";

    [Inject]
    private PlayerService _playerService = null!;

    [Inject]
    private PlayerConfig _playerConfig = null!;

    [Inject]
    private AnalyticsService _analyticsService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.StoredResources);

    protected override bool Filter(MetaEntity entity) => entity.hasStoredResources;

    protected override void Execute(List<MetaEntity> entities)
    {
        // With no trophy entry FirstOrDefault yields an empty pair, whose value is 0.
        var trophies = entities[0]
            .storedResources.values.FirstOrDefault(stored => stored.Key.id == TrophyId)
            .Value;
        var before = _playerService.GetMataPlayerLevel();
        var level = before;
        // With thresholds 0, 10, 30 and 35 trophies, level 1 passes 10 and then 30, and stops at
        // 3, the count. The count check also keeps a total of int.MaxValue from meeting the
        // int.MaxValue threshold past the end.
        while (
            level < _playerConfig.accountThropyToLevel.Count
            && trophies >= _playerService.GetRequiredTrophiesForNextLevel(level)
        )
            level++;
        // Several levels gained at once give one replacement and one event, both with the final
        // level.
        if (level == before)
            return;

        _playerService.GetMetaPlayer().ReplaceLevel(level);
        _analyticsService.LogCustomEvent(
            AnalyticEventKeys.accountLevelUped,
            AnalyticEventKeys.level,
            level.ToString(CultureInfo.InvariantCulture)
        );
    }
}
