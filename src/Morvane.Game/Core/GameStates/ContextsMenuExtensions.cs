namespace Morvane;

public static class ContextsMenuExtensions
{
    extension(Contexts contexts)
    {
        /// <summary>The menu is the state, and nothing has asked to leave it or is loading a scene.</summary>
        public bool IsMenuStaying =>
            contexts.meta.CurrentState == GameState.MainMenu
            && !contexts.input.hasGameStateChangeRequest
            && !contexts.meta.hasLevelLoading;
    }
}
