/*
 * Declares the Horde context and its health component, which the entity benchmarks work on.
 */
namespace Morvane.Ecs.Benchmarks;

public sealed class HordeAttribute() : ContextAttribute("Horde");

[Horde]
public sealed class HealthComponent : IComponent
{
    public float value;
}
