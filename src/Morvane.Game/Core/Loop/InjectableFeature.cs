namespace Morvane;

/// <summary>A list of systems that can have itself and everything in it injected.</summary>
public class InjectableFeature(string? name = null) : Feature(name)
{
    /// <summary>Injects each system once, however many phases it takes part in.</summary>
    public void IncjectSelfAndChildren(Container container)
    {
        InjectOrQueue(container, this);

        ISystem[] children = [.. CleanupSystems, .. ExecuteSystems, .. InitializeSystems, .. TearDownSystems];
        foreach (var child in children.Distinct())
        {
            if (child is InjectableFeature feature)
                feature.IncjectSelfAndChildren(container);
            else
                InjectOrQueue(container, child);
        }
    }

    public static void InjectOrQueue(Container container, object target) =>
        container.QueueForInjection(target);
}
