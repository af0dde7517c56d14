/*
 * Draws the live particles of the emitter on the same object as sprites, since the emitter's own
 * Draw skips the canvas look. Paint fetches the emitter once, then converts each particle from
 * simulation space to this object's axes.
 */
namespace Morvane.Engine;

/// <summary>Paints the particles of the emitter on its object, which has the canvas look.</summary>
[ShortForm(nameof(sprite))]
public sealed class CanvasParticles : Graphic
{
    /// <summary>The picture of each particle.</summary>
    public Sprite sprite = null!;

    private ParticleEmitter? _emitter;

    public override void Validate(ContentReport report) =>
        report.Require(
            Owner.Find<ParticleEmitter>() is { look: ParticleLook.Canvas },
            "the object needs a ParticleEmitter with the Canvas look"
        );

    public override void Paint(ICanvasPainter painter, Rect rect)
    {
        _emitter ??= Owner.Require<ParticleEmitter>();
        // Inversion fails when the object is scaled to zero along an axis, and then nothing is
        // painted.
        if (_emitter.ParticleCount == 0 || !Matrix4x4.Invert(Transform.WorldMatrix, out var worldToOwn))
            return;

        var toOwn = _emitter.SimulationToWorld * worldToOwn;
        var scale = Vector3.TransformNormal(Vector3.UnitY, toOwn).Length();
        foreach (ref readonly var particle in _emitter.Particles)
        {
            var centre = Vector3.Transform(particle.Position, toOwn);
            // Sets the width and keeps the sprite's proportions: a 64 by 32 sprite at width 16
            // becomes 16 by 8.
            var size = sprite.Size * (_emitter.SizeOf(particle) * scale / sprite.Size.X);
            var area = new Rect(new Vector2(centre.X, centre.Y) - size / 2f, size);
            painter.DrawSprite(sprite, area, Color * _emitter.ColorOf(particle), degrees: particle.Rotation);
        }
    }

    protected override bool Covers(Vector2 point, Rect rect) => false;
}
