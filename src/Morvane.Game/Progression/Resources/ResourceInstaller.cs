/*
 * Binds the currency list, both ledgers and the console commands, and checks the currencies that
 * code looks up by id.
 */
namespace Morvane;

public sealed class ResourceInstaller : AssetInstaller
{
    /// <summary>Every currency.</summary>
    public List<ResourceConfig> resources = [];

    public override void InstallBindings(Container container)
    {
        container.BindInstance(resources);
        container.Bind<ResourceService>();
        container.Bind<RoundResourceService>();
        // Created at once, because the commands exist only after the constructor has registered
        // them.
        container.Bind<ResourceConsoleCommands>().NonLazy();
    }

    public override void Validate(ContentReport report)
    {
        // ResourceService takes the first match, so a missing id would throw and a duplicate would
        // be ignored.
        foreach (var id in new[] { ResourceService.CoinsId, ResourceService.TrophyId })
            report.Require(
                resources.Count(resource => resource.id == id) == 1,
                $"exactly one resource must have the id '{id}'"
            );
    }
}
