namespace Morvane;

public static class MetaStateExtensions
{
    extension(MetaContext meta)
    {
        /// <summary><see cref="GameState.None"/> until the first state is set.</summary>
        public GameState CurrentState => meta.gameStateEntity?.gameState.current ?? GameState.None;
    }
}
