using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvane.Engine;

/// <summary>A solid collider's volume as the solver sees it.</summary>
internal sealed class SolidShape(ColliderProxy proxy) : RigidBodyShape
{
    public ColliderProxy Proxy => proxy;

    /// <summary>The volume in the space of the solver's body.</summary>
    public Volume Local { get; set; }

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = Local.Farthest(direction);

    public override void GetCenter(out JVector point) => point = Local.Centre;

    public override void CalculateBoundingBox(
        in JQuaternion orientation,
        in JVector position,
        out JBoundingBox box
    )
    {
        var volume = Local.Transformed(orientation, position);
        var reach = volume.Reach;
        box = new JBoundingBox(volume.Centre - reach, volume.Centre + reach);
    }
}
