namespace Morvane;

/// <summary>Destroys its object at a random time after each activation.</summary>
public sealed class RandomDelayDestroy : SceneBehaviour
{
    /// <summary>The shortest and the longest delay, in seconds.</summary>
    public Vector2 range;

    protected override void OnEnabled() => StartRoutine(DestroyLater());

    private IEnumerator<Wait> DestroyLater()
    {
        // Play's chance, since what it ends may be a hazard or a pickup as well as a look.
        yield return Wait.Seconds(Runtime.Random.Range(range.X, range.Y));
        Owner.Destroy();
    }
}
