namespace Morvane;

/// <summary>Updates the main camera in each fixed step instead of each frame. Not registered.</summary>
public sealed class CameraBrainUpdateSystem : IExecuteSystem
{
    [Inject]
    private RenderWorld _rendering = null!;

    public void Execute() => _rendering.MainCamera?.Owner.Require<CameraBrain>().UpdateCamera();
}
