namespace Morvane;

/// <summary>Turns its object by the difference between the rotation to show and that of the latest step.</summary>
public sealed class InterpolatedRotationOffsetListener : InterpolatedOffsetListener
{
    protected override void ApplyOffset(GameEntity entity)
    {
        if (entity.hasInterpolatedRotation)
            Transform.LocalEulerAngles = entity.interpolatedRotation.value - entity.rotation.value;
    }

    protected override void ClearOffset() => Transform.LocalRotation = Quaternion.Identity;
}
