/*
 * Restores the claimed account levels from a JSON array at start, saves them after each change,
 * and hosts the system that offers new rewards. PlayerAccountLevelsRewardsService adds a level to
 * the list and replaces the component with it; that replacement, not the change to the list, is
 * what triggers the save.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morvane;

/// <summary>Keeps the list of claimed rewards, and offers each new one.</summary>
public sealed class ClaimedAccountLevelRewardsSystem : InjectableFeature
{
    public ClaimedAccountLevelRewardsSystem(Contexts contexts)
    {
        Add(new InitClaimedAccountLevelRewardsSystem(contexts));
        Add(new SaveClaimedAccountLevelRewardsSystem(contexts));
        Add(new ShowAccountLevelRewardsSystem(contexts));
    }
}

public sealed class InitClaimedAccountLevelRewardsSystem(Contexts contexts) : IInitializeSystem
{
    private const string NoLevels = "[]";

    [Inject]
    private IStorageService _storageService = null!;

    [Inject]
    private Log _log = null!;

    public void Initialize()
    {
        List<int> levels = [];
        foreach (var element in ReadStoredArray())
        {
            // Accepts numbers and numeric strings, and rounds fractions: 3, "3" and 2.8 all become
            // 3. Null, other text and values beyond the int range are skipped one by one, so the
            // rest of the list survives. The range test comes before the cast, which could not
            // hold a larger number.
            if (
                double.TryParse(element?.ToString(), CultureInfo.InvariantCulture, out var level)
                && Math.Abs(level) <= int.MaxValue
            )
                levels.Add((int)Math.Round(level));
        }
        // Set even when the list is empty, because SetRewardClaimed reads the component without
        // checking that it exists.
        contexts.meta.ReplaceClaimedAccountLevelRewards(levels);
    }

    private JsonArray ReadStoredArray()
    {
        try
        {
            var json = _storageService.GetString(SaveKeys.claimedAccountLevelRewards, NoLevels);
            // Valid JSON that is not an array gives an empty list without a warning; only
            // malformed text reaches the catch.
            return JsonNode.Parse(json ?? NoLevels) as JsonArray ?? [];
        }
        catch (JsonException exception)
        {
            _log.Warning(
                $"The saved list of claimed rewards cannot be read and starts empty: {exception.Message}"
            );
            return [];
        }
    }
}

public sealed class SaveClaimedAccountLevelRewardsSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private IStorageService _storageService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.ClaimedAccountLevelRewards);

    protected override bool Filter(MetaEntity entity) => entity.hasClaimedAccountLevelRewards;

    protected override void Execute(List<MetaEntity> entities)
    {
        var json = JsonSerializer.Serialize(entities[0].claimedAccountLevelRewards.value);
        _storageService.SetString(SaveKeys.claimedAccountLevelRewards, json);
        contexts.meta.flagSaveRequest = true;
    }
}
