namespace Morvane;

internal static class AirborneExtensions
{
    /// <summary>Leaves the entity's view to gravity, or has its agent hold it on the ground again.</summary>
    public static void SetAirborne(this GameEntity entity, bool isAirborne)
    {
        if (entity.hasView)
            entity.view.view.Find<NavigationAgent>()?.Enabled = !isAirborne;
        if (entity.hasRigidbody)
            entity.rigidbody.value.UsesGravity = isAirborne;
    }
}
