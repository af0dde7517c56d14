namespace Morvane;

/// <summary>Publishes the camera on its object as the main one. The camera enabled last wins.</summary>
public sealed class MainCameraBehaviour : SceneBehaviour
{
    private Contexts? _contexts;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        if (Owner.IsActiveInScene)
            Publish();
    }

    protected override void OnEnabled() => Publish();

    private void Publish() => _contexts?.meta.ReplaceMainCamera(Owner.Require<Camera>(), Transform);
}
