namespace Morvane;

/// <summary>The remains of an enemy, which clear themselves away once played.</summary>
public interface IDestructionTemplateView
{
    void Play();
}

/// <summary>Remains that crumble away after a while, and then go back to the pool.</summary>
public sealed class RobotDestructionTemplateView : SceneBehaviour, IDestructionTemplateView
{
    /// <summary>Seconds that the remains lie whole.</summary>
    public float dissolveDelay;

    /// <summary>Seconds that they take to crumble.</summary>
    public float dissolveTime;

    /// <summary>Holds the models that are seen.</summary>
    public SceneObject meshRoot = null!;

    /// <summary>Holds the models that only cast the shadow.</summary>
    public SceneObject shadowRoot = null!;

    /// <summary>Does without the shadow models: the shadow vanishes at once instead of fading.</summary>
    public bool isLowEnd;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    private List<Renderer> _meshes = [];
    private List<Renderer> _shadows = [];
    private Sequence _sequence = null!;

    public void Play()
    {
        SetDissolved(0f);
        SetMeshShadows(isLowEnd);
        _sequence.Restart();
    }

    protected override void OnCreated()
    {
        _meshes = meshRoot.FindAllInChildren<Renderer>();
        SetMeshShadows(isLowEnd);
        shadowRoot.SetActive(!isLowEnd);
        _shadows = isLowEnd ? [] : shadowRoot.FindAllInChildren<Renderer>();
        foreach (var shadow in _shadows)
            shadow.Shadows = ShadowCasting.Only;

        _sequence = Runtime
            .Tweener.Sequence()
            .InsertCallback(dissolveDelay, () => SetMeshShadows(false))
            .Insert(dissolveDelay, Runtime.Tweener.Value(0f, 1f, dissolveTime, SetDissolved))
            .OnComplete(() => _objectPoolService.Destroy(Owner))
            .SetTarget(this)
            .Kept()
            .Paused();
    }

    private void SetMeshShadows(bool cast)
    {
        foreach (var mesh in _meshes)
            mesh.Shadows = cast ? ShadowCasting.On : ShadowCasting.Off;
    }

    private void SetDissolved(float amount)
    {
        foreach (var mesh in _meshes)
            mesh.Material.SetFloat("_DissolveAmount", amount);
        foreach (var shadow in _shadows)
            shadow.Material.SetColor("_Color", Color.White.WithAlpha(1f - amount));
    }
}

/// <summary>Remains that are cleared away by whoever made them, after a time of their own.</summary>
public sealed class DestructionTemplateView : SceneBehaviour
{
    /// <summary>Seconds that they stay.</summary>
    public float lifeTime;

    public void SetAndInvokeDestroyAction(Action action) =>
        CallAfter(
            lifeTime,
            () =>
            {
                if (Owner.IsActiveInScene)
                    action();
            }
        );
}
