namespace Morvane.Engine;

/// <summary>World axes along or about which the simulation does not move a body.</summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
