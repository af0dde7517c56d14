/*
 * Turns the emitter's live particles into entries of a draw list, without changing them. The
 * public Draw settles the matrix and size factor once per call, and the private one places each
 * particle and picks the kind of entry by look. Canvas particles are left to CanvasParticles,
 * which uses the same SimulationToWorld.
 */
namespace Morvane.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Skewed, so that a spinning model shows all its sides.</summary>
    private static readonly Vector3 TumbleAxis = Vector3.Normalize(new Vector3(3f, 2f, 1f));

    /// <summary>From simulation space to the world.</summary>
    internal Matrix4x4 SimulationToWorld =>
        space == SimulationSpace.Local ? Transform.WorldMatrix : Matrix4x4.Identity;

    public override void Draw(DrawList list)
    {
        if (ParticleCount == 0 || look == ParticleLook.Canvas)
            return;
        var toWorld = SimulationToWorld;
        // Spawn has already multiplied the object's scale into world-space sizes, so only local
        // ones get it here. With size 0.5 and scale 2, both spaces draw a width of 1.
        var scale = space == SimulationSpace.Local ? WorldScale : 1f;
        foreach (ref readonly var particle in Particles)
            Draw(list, particle, toWorld, SizeOf(particle) * scale);
    }

    private void Draw(DrawList list, in Particle particle, in Matrix4x4 toWorld, float width)
    {
        var position = Vector3.Transform(particle.Position, toWorld);
        var color = ColorOf(particle);
        switch (look)
        {
            case ParticleLook.Billboard:
                list.AddBillboard(position, width, particle.Rotation, color, quad, blend);
                break;
            case ParticleLook.Streak:
                // Velocity is in simulation space too, so the tail is worked out there before the
                // transform. At speed 10 and stretch 0.05 it trails by 0.5.
                var tail = Vector3.Transform(particle.Position - particle.Velocity * stretch, toWorld);
                list.AddStreak(tail, position, width, color, quad, blend);
                break;
            case ParticleLook.Flat:
                list.AddGroundQuad(
                    position with
                    {
                        Y = Decal.GroundHeight,
                    },
                    new Vector2(width),
                    particle.Rotation,
                    color,
                    quad,
                    blend
                );
                break;
            case ParticleLook.Model when model is not null:
                var pose =
                    Matrix4x4.CreateScale(width)
                    * Matrix4x4.CreateFromAxisAngle(TumbleAxis, float.DegreesToRadians(particle.Rotation));
                // Set after scale and spin so that neither moves the particle. The object's own
                // rotation affects the position but not the pose.
                pose.Translation = position;
                list.AddModel(
                    model,
                    pose,
                    color,
                    blend == BlendMode.Alpha && color.A >= 1f ? BlendMode.Opaque : blend
                );
                break;
        }
    }
}
