using System.Collections.Concurrent;
using System.Reflection;

namespace Morvane.Engine;

/// <summary>A moment at which behaviours are called. Each is named after its method, less the "On".</summary>
internal enum Hook
{
    PhysicsStep,
    Frame,
    LateFrame,
    FocusChanged,
    PauseChanged,
    Quit,
    Created,
    Enabled,
    Start,
    Disabled,
    Destroyed,
    ParentChanged,
}

/// <summary>The broadcast hooks that a behaviour type overrides, so that it costs nothing in the others.</summary>
internal sealed class HookPlan
{
    private static readonly ConcurrentDictionary<Type, HookPlan> ByType = new();

    private HookPlan(Type type)
    {
        WhileEnabled = Overridden(type, Hook.PhysicsStep, Hook.Frame, Hook.LateFrame);
        WhileAlive = Overridden(type, Hook.FocusChanged, Hook.PauseChanged, Hook.Quit);
    }

    public Hook[] WhileEnabled { get; }

    public Hook[] WhileAlive { get; }

    public static HookPlan Of(Type type) => ByType.GetOrAdd(type, static type => new HookPlan(type));

    private static Hook[] Overridden(Type type, params Hook[] hooks) =>
        [.. hooks.Where(hook => MethodOf(type, hook).DeclaringType != typeof(SceneBehaviour))];

    private static MethodInfo MethodOf(Type type, Hook hook) =>
        type.GetMethod(
            $"On{hook}",
            BindingFlags.Instance | BindingFlags.NonPublic,
            hook is Hook.FocusChanged or Hook.PauseChanged ? [typeof(bool)] : []
        )!;
}
