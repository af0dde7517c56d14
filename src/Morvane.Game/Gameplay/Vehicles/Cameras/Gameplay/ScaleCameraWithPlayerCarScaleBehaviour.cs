namespace Morvane;

/// <summary>Scales a camera's follow offset with the player's actor. Without one the offset stays as authored.</summary>
public sealed class ScaleCameraWithPlayerCarScaleBehaviour : SceneBehaviour
{
    private Contexts? _contexts;
    private OffsetBody _body = null!;
    private Vector3 _authoredOffset;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void OnCreated()
    {
        _body = Owner.Require<OffsetBody>();
        _authoredOffset = _body.FollowOffset;
    }

    protected override void OnLateFrame()
    {
        if (_contexts?.game.playerEntity is { hasActor: true } player)
            _body.FollowOffset = _authoredOffset * player.actor.instance.GetTransform().LocalScale.X;
    }
}
