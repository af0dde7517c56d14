namespace Morvane;

/// <summary>Keeps the mask on this object enabled only while the window around it is open.</summary>
public sealed class RectMaskOptimizer : SceneBehaviour
{
    [Inject]
    public void Init(Contexts contexts)
    {
        if (Owner.Find<RectangleMask>() is not { } mask || Owner.FindInParents<Window>() is not { } window)
            return;

        Follow();
        contexts.Listen(this).To(window.opened, Follow).To(window.closed, Follow);

        void Follow() => mask.Enabled = window.IsOpened;
    }
}
