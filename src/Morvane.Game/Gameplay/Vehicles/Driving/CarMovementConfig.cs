namespace Morvane;

/// <summary>How one car model drives, leans and throws what it hits.</summary>
public sealed class CarMovementConfig : DataAsset
{
    /// <summary>Fall speed gained per second under the gravity system, which is not registered.</summary>
    public float gravityVelocity = 80f;

    /// <summary>The highest fall speed under that system.</summary>
    public float maxGravity = 50f;

    /// <summary>Not read.</summary>
    public float maxSlopeAngle = 50f;

    /// <summary>The layers that count as ground for the probes under the car.</summary>
    public LayerMask collidableLayers = LayerMask.All;

    /// <summary>Not read.</summary>
    public float groundCheckDistanceDelta = 0.1f;

    /// <summary>Not read.</summary>
    public float groundCheckSkinWidthDelta = 0.05f;

    /// <summary>
    /// Picks the acceleration between the two ends of <see cref="maxAccelerationForward"/>.
    /// </summary>
    public Curve accelerationCurve = new(new CurveKey(0f, 1f), new CurveKey(1f, 0f));

    /// <summary>Acceleration where the curve is 0 (x) and where it is 1 (y). The garage shows y.</summary>
    public Vector2Int maxAccelerationForward = new(10, 15);

    /// <summary>
    /// The speed that counts as 1 on <see cref="steeringBySpeed"/>; also sizes the acceleration upgrade.
    /// </summary>
    public float maxSpeedForward = 40f;

    /// <summary>
    /// Top speed without upgrades (x) and with all of them (y), where the camera is farthest back.
    /// </summary>
    public Vector2Int maxVelocity = new(10, 15);

    /// <summary>Not read.</summary>
    public float slopeFriction = 1f;

    /// <summary>Degrees turned per second at full lock.</summary>
    public float maxSteering = 200f;

    /// <summary>
    /// The share of steering available by speed. Above 0 at rest, it lets a car turn away from a wall.
    /// </summary>
    public Curve steeringBySpeed = new(new CurveKey(0f, 0f), new CurveKey(0.25f, 1f), new CurveKey(1f, 1f));

    /// <summary>Forward speed lost per second to friction.</summary>
    public float forwardFriction = 40f;

    /// <summary>Sideways speed lost per second; lower values drift more.</summary>
    public float lateralFriction = 80f;

    /// <summary>The share of steering left while off the ground.</summary>
    public float steeringMultiplierInAir = 0.25f;

    /// <summary>
    /// The angle between nose and wanted direction, in degrees, at which steering is at full lock.
    /// </summary>
    public float maximumSteerAngle;

    /// <summary>
    /// The share of the full lean, by the slip angle as a share of <see cref="maxLeanAngle"/>.
    /// </summary>
    public Curve leanWhenSteering = null!;

    /// <summary>The body's full lean in degrees, and the slip angle at which it is reached.</summary>
    public float maxLeanAngle;

    /// <summary>Not read.</summary>
    public float velocityKnockbacPower;

    /// <summary>The force with which a rammed enemy is thrown.</summary>
    public float knockbackPower;

    /// <summary>How much that throw lifts the enemy.</summary>
    public float knockbackUpModifier;

    /// <summary>The distance from the car at which the throw has faded to nothing.</summary>
    public float knockbackRadius;

    /// <summary>The vertical part of a hit's knockback.</summary>
    public float knocbackY;

    /// <summary>Not read.</summary>
    public float brakeStrength;

    /// <summary>Not read.</summary>
    public float velocityModifierDuration = 2f;

    /// <summary>Not read.</summary>
    public Curve velocityModifierCurve = new(new CurveKey(0f, 1f), new CurveKey(1f, 0f));

    /// <summary>Seconds that one speed penalty lasts.</summary>
    public float speedPenaltyTime = 1f;

    /// <summary>The share of its velocity that the car loses per penalty.</summary>
    public float speedPenaltyOnZombieHit = 0.1f;

    /// <summary>The largest share that all penalties together may take.</summary>
    public float maximumPercentagePenalty = 0.1f;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(maxSpeedForward);
        report.RequirePositive(maxVelocity.X);
        report.RequirePositive(maxVelocity.Y);
        report.RequirePositive(maximumSteerAngle);
        report.RequirePositive(maxLeanAngle);
    }
}
