namespace Morvane;

/// <summary>In the menu, a sideways drag asks for a turn of the camera, and a resting finger stops it.</summary>
public sealed class InputToRotateRequestSystem(Contexts contexts)
    : GameStateExecuteSystem(contexts, GameState.MainMenu)
{
    protected override void Execute()
    {
        if (_contexts.input.hasDragInput)
            _contexts.game.ReplaceRotateRequest(_contexts.input.dragInput.value.X);
        else if (_contexts.input.isHolding && _contexts.game.hasRotateRequest)
            _contexts.game.RemoveRotateRequest();
    }
}
