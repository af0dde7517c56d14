namespace Morvane;

/// <summary>How a round ended for the player.</summary>
public enum GameResult
{
    None,
    Success,
    Failure,
}
