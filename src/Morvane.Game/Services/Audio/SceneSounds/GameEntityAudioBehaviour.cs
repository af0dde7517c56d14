namespace Morvane;

/// <summary>Plays a sound that follows its object for as long as the object's entity exists.</summary>
public sealed class GameEntityAudioBehaviour : SceneBehaviour, ISceneObjectEntity
{
    private const float FadeOutSeconds = 0.1f;

    public ClipConfig clip = null!;

    private readonly FollowingSound _sound = new();

    [Inject]
    private AudioService _audio = null!;

    public void OnEntityCreated(Contexts contexts, GameEntity entity) =>
        _audio.Play(clip, Transform.Position, _sound.Expect(Transform));

    public void OnEntityDestroyed(Contexts contexts, GameEntity entity) =>
        _sound.Release(Owner.IsActiveInScene ? FadeOutSeconds : 0f);
}
