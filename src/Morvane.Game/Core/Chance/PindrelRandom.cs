namespace Morvane;

/// <summary>Short forms of the one shared <see cref="GameRandom"/>.</summary>
public static class PindrelRandom
{
    private static GameRandom? _random;

    static PindrelRandom() => GameStatics.OnReset(() => _random = null);

    public static GameRandom Random => _random ??= new GameRandom();

    /// <summary>A point of the square from -1 to 1, despite the name.</summary>
    public static Vector2 insideUnitCircle => Random.NextVector2(-1f, 1f);

    /// <summary>The upper bound is left out.</summary>
    public static int Range(int min, int max) => Random.NextInteger(min, max);

    public static float Range(float min, float max) => Random.NextFloat(min, max);

    public static int[] GetState() => Random.GetState();

    public static void SetState(int[] state) => Random.LoadState(state);
}
