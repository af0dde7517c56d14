/*
 * Declares the Yard context and the small components that the other tests work on, and gives those
 * tests a common base class. The attributes on a component decide which entity members, listeners,
 * indices and cleanup steps exist for it.
 */
namespace Morvane.Ecs.Tests;

public sealed class YardAttribute() : ContextAttribute("Yard");

public sealed partial class Contexts
{
    public Contexts() => AddDeclaredIndices();
}

/// <summary>
/// Two scopes times two kinds of change give four events, matching the four listener interfaces
/// that EventTests implements.
/// </summary>
[Yard]
[Event(EventScope.Self), Event(EventScope.Self, EventChange.Removed)]
[Event(EventScope.Any), Event(EventScope.Any, EventChange.Removed)]
public sealed class HealthComponent : IComponent
{
    public int value;
}

[Yard, Cleanup(CleanupAction.RemoveComponent)]
public sealed class HurtComponent : IComponent;

[Yard, Cleanup(CleanupAction.DestroyEntity)]
public sealed class DoomedComponent : IComponent;

[Yard, Unique]
public sealed class WeatherComponent : IComponent
{
    public string name = "";
}

[Yard, Unique, FlagPrefix("flag")]
public sealed class NightComponent : IComponent;

[Yard]
public sealed class BadgeComponent : IComponent
{
    [IndexKey]
    public int number;
}

[Yard]
public sealed class MemberComponent : IComponent
{
    [IndexKey(IndexKind.Set)]
    public Club club = null!;
}

/// <summary>Equal by value, to show that an index compares objects by identity.</summary>
public sealed record Club(string Name);

/// <summary>A test on a fresh context.</summary>
public abstract class YardTest
{
    /// <summary>
    /// xUnit creates a new instance of the test class for each test case, so no entities carry over
    /// between cases.
    /// </summary>
    protected Contexts Contexts { get; } = new();

    protected YardContext Yard => Contexts.yard;

    protected YardEntity Spawn(int health = 1)
    {
        var entity = Yard.CreateEntity();
        // Adding health counts as a change for collectors and event systems that already exist.
        entity.AddHealth(health);
        return entity;
    }
}
