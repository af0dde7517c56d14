namespace Morvane;

/// <summary>How the joystick and taps answer the pointer. Changes take effect at the next event.</summary>
public sealed class InputConfig : DataAsset
{
    /// <summary>Not read.</summary>
    public bool ignoreJoystick;

    /// <summary>Whether the joystick is drawn. It steers either way.</summary>
    public bool joystickVisible;

    /// <summary>Whether the base trails a pointer that moves away from it.</summary>
    public bool movingJoystick;

    /// <summary>How far beyond the rim the pointer goes before the base trails it, in radii of the base.</summary>
    public float movingJoystickTreshold;

    /// <summary>A press leaves the base where it is instead of putting it under the pointer.</summary>
    public bool keepJoystickInStartPosition;

    /// <summary>A release puts the base back where the screen's layout has it.</summary>
    public bool returnJoystickToStartPosition;

    /// <summary>The value of <see cref="inputToSpeed"/> that counts as full speed.</summary>
    public float inputMagnitudeForMaxSpeed;

    /// <summary>Weapons wait for the attack input instead of firing by themselves.</summary>
    public bool useButtonToAttack;

    /// <summary>The speed asked for by how far the stick is pushed.</summary>
    public Curve inputToSpeed = null!;

    /// <summary>Not read.</summary>
    public float joystickCentimetersWidth;

    /// <summary>Seconds for which the joystick remembers where the pointer was.</summary>
    public float framePositionChangesHistoryTime;

    /// <summary>What counts as a tap.</summary>
    public TouchConfig touch = new();

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(inputMagnitudeForMaxSpeed);
        report.RequireNotNegative(movingJoystickTreshold);
    }
}

public sealed class TouchConfig
{
    /// <summary>A tap is released in less than this many seconds of real time.</summary>
    public float time;

    /// <summary>A tap moves less than this many inches.</summary>
    public float maxDistance;
}
