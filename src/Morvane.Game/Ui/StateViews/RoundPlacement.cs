namespace Morvane;

/// <summary>
/// Sets how far below the top of the screen a top-anchored rectangle sits: one distance in a round and
/// another in the menu and over a round's result, as each of those screens keeps its own places free.
/// </summary>
public sealed class RoundPlacement : GameStateFollower
{
    /// <summary>From the screen's top, in canvas units, in the arena from its countdown to its result.</summary>
    public float inRound;

    /// <summary>From the screen's top, in canvas units, on every other screen.</summary>
    public float elsewhere;

    public override void Validate(ContentReport report)
    {
        report.RequireNotNegative(inRound);
        report.RequireNotNegative(elsewhere);
    }

    protected override void Follow(GameState state)
    {
        var rectangle = Owner.Rectangle();
        var inArena = state is GameState.PreGameplay or GameState.Gameplay;
        rectangle.AnchoredPosition = rectangle.AnchoredPosition with { Y = -(inArena ? inRound : elsewhere) };
    }
}
