namespace Morvane.Engine;

/// <summary>How a particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A quad that faces the camera: flashes, fire, smoke.</summary>
    Billboard,

    /// <summary>A quad drawn out along the velocity: sparks.</summary>
    Streak,

    /// <summary>A quad that lies on the ground: shock rings, stains.</summary>
    Flat,

    /// <summary>A tumbling model: chunks, low-poly puffs.</summary>
    Model,

    /// <summary>Left to a <see cref="CanvasParticles"/> on the same object.</summary>
    Canvas,
}
