/*
 * Indexes the injected processors by short type name and lists, by reflection, the types in this
 * assembly that can be one.
 */
namespace Morvane;

/// <summary>Finds, by type name, the <see cref="ISceneObjectEntity"/> parts that are not behaviours.</summary>
public sealed class EntityProcessorService
{
    private readonly Dictionary<string, ISceneObjectEntity> _dict = [];

    public EntityProcessorService(List<ISceneObjectEntity> processors)
    {
        // Namespaces are not part of the key, so of two types with the same name the later one
        // wins.
        foreach (var processor in processors)
            _dict[processor.GetType().Name] = processor;
    }

    public static IEnumerable<Type> AutoProcessorTypes =>
        typeof(EntityProcessorService)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsClass
                && type.IsAssignableTo(typeof(ISceneObjectEntity))
                && !type.IsAssignableTo(typeof(SceneBehaviour))
            );

    public ISceneObjectEntity GetProcessorByName(string name) => _dict[name];
}
