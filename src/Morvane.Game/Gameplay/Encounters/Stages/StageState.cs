namespace Morvane;

/// <summary>How far a round has got.</summary>
public enum StageState
{
    /// <summary>The stage exists, but its clock has not started.</summary>
    Preparation,

    /// <summary>The round is being played.</summary>
    GoingOn,

    /// <summary>The player has won.</summary>
    Finished,

    /// <summary>The player has lost.</summary>
    Failed,

    /// <summary>The round is being reset.</summary>
    PostGame,
}
