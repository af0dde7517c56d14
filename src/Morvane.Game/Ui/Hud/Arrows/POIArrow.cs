using System.Numerics;
using Morvane.Engine;

namespace Morvane;

/// <summary>An arrow at the screen's border. Its image points to the right at an angle of 0.</summary>
public sealed class POIArrow : SceneBehaviour
{
    public void SetColor(Color color) => Owner.Require<Image>().Color = color;

    public void SetPosition(Vector2 position) => Owner.Rectangle().AnchoredPosition = position;

    public void SetAngle(float degrees) => Transform.LocalRotation = Rotations.Euler(0f, 0f, degrees);

    public override void Validate(ContentReport report) => this.RequireBeside<Image>(report);
}
