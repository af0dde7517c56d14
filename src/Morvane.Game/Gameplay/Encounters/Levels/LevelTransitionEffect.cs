namespace Morvane;

/// <summary>
/// The loading cover. Its arrival is what lets a scene load, and it lifts once the scene is there and the
/// loading screen's actions are done. All its timing is in real time.
/// </summary>
public sealed class LevelTransitionEffect
    : SceneBehaviour,
        IAnyLevelTransitionListener,
        IAnyLevelLoadedListener,
        IAnyLoadingScreenQueuedActionsCompletedListener
{
    /// <summary>The float of the picture's material that goes from 0 to 1 as the cover arrives.</summary>
    public const string TransitionProperty = "_Transition";

    private const float SecondsPerImage = 0.041f;

    /// <summary>The picture that cycles through <see cref="images"/>. It gets a material of its own.</summary>
    public Image image = null!;

    /// <summary>Is scaled and turned into place.</summary>
    public RectangleTransform globalRectTransform = null!;

    /// <summary>Is faded in, and stops the pointer while it shows.</summary>
    public CanvasGroup globalCanvas = null!;

    /// <summary>The cover is up from the start, until the first level is loaded.</summary>
    public bool disableResetOnStart;

    /// <summary>Seconds that the scaling and turning take.</summary>
    public float fadeInShapeAnimDuration = 0.4f;
    public Vector3 fadeInFromScale = new(3f);
    public Ease fadeInScaleEase = Ease.OutQuint;

    /// <summary>Seconds that the fade takes.</summary>
    public float fadeInAlphaDuration = 0.1f;

    /// <summary>Degrees in the plane of the screen.</summary>
    public float fadeInFromRotation = 80f;
    public Ease fadeInRotationEase = Ease.OutQuint;

    /// <summary>Seconds until the material's transition begins.</summary>
    public float fadeInArtOffset = 0.2f;

    /// <summary>Seconds that the material's transition takes.</summary>
    public float fadeInArtDuration = 0.25f;

    /// <summary>The ease of the fade.</summary>
    public Ease fadeInArtEase = Ease.Linear;

    /// <summary>The least seconds from the cover's start until it lifts.</summary>
    public float minimumShowTime = 0.25f;

    /// <summary>The frames of the picture's animation; without any, the picture stays as it is.</summary>
    public List<Sprite> images = [];

    [Inject]
    private Contexts _contexts = null!;

    private Sequence _showSequence = null!;
    private Routine? _imageRoutine;
    private float _showTimer;
    private bool _isPlaying;
    private bool _isCloseScheduled;
    private bool _isLevelLoaded;
    private bool _areLoadingActionsCompleted;

    /// <summary>Starts covering. A cover that is still lifting turns round.</summary>
    public void FadeIn()
    {
        _showTimer = 0f;
        _isCloseScheduled = _isLevelLoaded = _areLoadingActionsCompleted = false;
        _isPlaying = true;

        // Still set if the cover has not lifted, and only setting it anew starts the actions.
        _contexts.meta.isLoadingScreenVisible = false;

        _imageRoutine?.Stop();
        _imageRoutine = StartRoutine(CycleImages());

        SetBlocking(true);
        _showSequence.Play();
        if (_showSequence.IsComplete)
            OnCovered();
    }

    public void FadeOut()
    {
        _isPlaying = _isCloseScheduled = false;
        _showSequence.PlayBackwards();
    }

    /// <summary>Lifts the cover as soon as it <see cref="IsReadyToFadeOut"/>.</summary>
    public void RequestFadeOut() => _isCloseScheduled = true;

    public bool IsReadyToFadeOut() =>
        _isLevelLoaded && _areLoadingActionsCompleted && _showTimer >= minimumShowTime;

    public void OnAnyLevelTransition(MetaEntity entity) => FadeIn();

    public void OnAnyLevelLoaded(MetaEntity entity)
    {
        _isLevelLoaded = true;
        RequestFadeOut();
    }

    public void OnAnyLoadingScreenQueuedActionsCompleted(MetaEntity entity) =>
        _areLoadingActionsCompleted = true;

    protected override void OnCreated()
    {
        _showSequence = BuildShowSequence();
        SetBlocking(disableResetOnStart);
        if (disableResetOnStart)
            _showSequence.Complete();

        _contexts
            .Listen(this)
            .ToMeta(listener =>
            {
                listener.AddAnyLevelTransitionListener(this);
                listener.AddAnyLevelLoadedListener(this);
                listener.AddAnyLoadingScreenQueuedActionsCompletedListener(this);
            });
    }

    protected override void OnFrame()
    {
        if (!_isPlaying)
            return;

        _showTimer += Time.UnscaledDeltaTime;
        if (_isCloseScheduled && IsReadyToFadeOut())
            FadeOut();
    }

    private Sequence BuildShowSequence()
    {
        var shape = globalRectTransform.Transform;
        var material = image.Material = image.Material?.Copy() ?? new Material();

        var grow = shape.TweenScale(1f, fadeInShapeAnimDuration).From(fadeInFromScale);
        var turn = shape
            .TweenLocalRotation(Quaternion.Identity, fadeInShapeAnimDuration)
            .From(Rotations.Euler(0f, 0f, fadeInFromRotation));
        var fade = globalCanvas.TweenAlpha(1f, fadeInAlphaDuration).From(0f);
        var art = material.TweenFloat(TransitionProperty, 1f, fadeInArtDuration).From(0f);

        return Runtime
            .Tweener.Sequence()
            .Insert(0f, grow.SetEase(fadeInScaleEase))
            .Insert(0f, turn.SetEase(fadeInRotationEase))
            .Insert(0f, fade.SetEase(fadeInArtEase))
            .Insert(fadeInArtOffset, art)
            .OnComplete(OnCovered)
            .OnRewind(OnLifted)
            .Unscaled()
            .Kept()
            .Paused();
    }

    private void OnCovered()
    {
        _contexts.meta.isLoadingScreenVisible = true;
        _contexts.input.isLoadLevelRequest = true;
    }

    private void OnLifted()
    {
        _imageRoutine?.Stop();
        _contexts.meta.isLoadingScreenVisible = false;
        SetBlocking(false);
    }

    private void SetBlocking(bool isBlocking) =>
        globalCanvas.BlocksRaycasts = globalCanvas.Interactable = isBlocking;

    private IEnumerator<Wait> CycleImages()
    {
        for (var i = 0; i < images.Count; i = (i + 1) % images.Count)
        {
            image.Sprite = images[i];
            yield return Wait.RealSeconds(SecondsPerImage);
        }
    }
}
