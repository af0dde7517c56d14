namespace Morvane;

/// <summary>Why a round ended.</summary>
public enum GameOverReason
{
    Default,
}
