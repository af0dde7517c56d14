namespace Morvane;

/// <summary>Removes entities whose duration has run out. No system list holds it.</summary>
public sealed class CommonSystems : InjectableFeature
{
    public CommonSystems(Contexts contexts)
    {
        Add(new MarkedGameEntitiesDestroySystem(contexts));
        Add(new MarkedUiEntitiesDestroySystem(contexts));
        Add(new DurationUpdateSystem(contexts));
    }
}
