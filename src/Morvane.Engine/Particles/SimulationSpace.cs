namespace Morvane.Engine;

/// <summary>The coordinates that particles live in.</summary>
public enum SimulationSpace
{
    /// <summary>Particles stay behind when the emitter moves.</summary>
    World,

    /// <summary>Particles move with the emitter.</summary>
    Local,
}
