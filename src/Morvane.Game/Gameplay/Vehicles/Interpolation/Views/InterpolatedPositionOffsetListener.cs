namespace Morvane;

/// <summary>
/// Holds its object at the position to show. That position is divided by the object's world scale, so scale
/// only the objects below this one.
/// </summary>
public sealed class InterpolatedPositionOffsetListener : InterpolatedOffsetListener
{
    protected override void ApplyOffset(GameEntity entity)
    {
        if (entity.hasInterpolatedPosition)
            Transform.Position = entity.interpolatedPosition.value / Transform.WorldScale;
    }

    protected override void ClearOffset() => Transform.LocalPosition = Vector3.Zero;
}
