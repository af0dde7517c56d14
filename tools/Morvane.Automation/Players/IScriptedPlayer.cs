namespace Morvane.Automation;

/// <summary>Stands in for the person at the screen. It changes the game by input events alone.</summary>
public interface IScriptedPlayer
{
    /// <summary>Does the next thing, whatever state the game is in. That takes at least one frame.</summary>
    void Act();
}
