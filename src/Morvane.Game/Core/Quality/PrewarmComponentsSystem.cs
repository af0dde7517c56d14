/*
 * Resolves each configured class name to a component index once, at initialisation, and has the
 * game context prewarm that many instances; an entry that fails is logged and the rest continue.
 */
namespace Morvane;

/// <summary>Fills the game context's component pools at start-up, so that the first round need not.</summary>
public sealed class PrewarmComponentsSystem(Contexts contexts) : IInitializeSystem
{
    [Inject]
    private PrewarmComponentsConfig _prewarmComponentsConfig = null!;

    [Inject]
    private Log _log = null!;

    public void Initialize()
    {
        foreach (ComponentCount entry in _prewarmComponentsConfig.componentsCount)
        {
            // Looks only in the assembly that holds GameEntity; an unknown name gives null, which
            // is tested before the index.
            Type? type = typeof(GameEntity).Assembly.GetType(entry.component);
            int index = Array.IndexOf(GameComponentsLookup.componentTypes, type);
            if (type is null)
                _log.Error($"Can't get type for {entry.component}");
            else if (index < 0)
                _log.Error($"There is no component {type.FullName} in dictionary!");
            else
                contexts.game.Prewarm(index, entry.count);
        }
    }
}
