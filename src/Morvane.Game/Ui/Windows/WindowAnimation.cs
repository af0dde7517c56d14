/*
 * Plays one of two prebuilt sequences whenever the window opens or closes. Creation hides the
 * root, builds both sequences and leaves the closing one at its end; Follow then settles whatever
 * is still running before it restarts the right one. The root canvas group carries visibility and
 * input, while the background and panel are optional and add their tweens only if present.
 */
namespace Morvane;

/// <summary>Fades a window's background and pops its panel in and out, also while the game is paused.</summary>
public sealed class WindowAnimation : WindowPart
{
    private const float FadeSeconds = 0.3f;
    private const float FadeOutDelay = 0.3f;
    private const float ScaleSeconds = 0.5f;
    private const float OpeningScale = 0.6f;

    /// <summary>Fades through its own canvas group.</summary>
    public RectangleTransform? background;

    /// <summary>Springs open and shrinks away.</summary>
    public RectangleTransform? mainPanel;

    /// <summary>When off, the window vanishes at once.</summary>
    public bool playCloseAnimation = true;

    /// <summary>Seconds before the opening starts to move.</summary>
    public float openDelay;

    private CanvasGroup _root = null!;
    private CanvasGroup? _backgroundGroup;
    private Sequence _opening = null!;
    private Sequence _closing = null!;

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<CanvasGroup>(report);
        report.Require(
            background is null || background.Owner.Find<CanvasGroup>() is not null,
            "the background needs a CanvasGroup"
        );
    }

    protected override void OnCreated()
    {
        _root = Owner.Require<CanvasGroup>();
        _root.SetActive(false);
        _backgroundGroup = background?.Owner.Find<CanvasGroup>();
        // The opening is built first because it takes the panel's current scale as its end value.
        // Completing the closing shrinks the panel to 0, and an opening built after that would end
        // at 0 too.
        _opening = BuildOpening();
        _closing = BuildClosing();
        _closing.Complete();
    }

    protected override void Follow(bool isOpen)
    {
        // Both sequences write the same alphas and scale, so a running one is brought to its end,
        // callbacks included, before the other starts.
        Finish(_opening);
        Finish(_closing);
        if (isOpen)
            _opening.Restart();
        else if (playCloseAnimation)
            _closing.Restart();
        else
            HideAtOnce();
    }

    private static void Finish(Sequence sequence)
    {
        if (sequence.IsPlaying)
            sequence.Complete();
    }

    private void HideAtOnce()
    {
        _root.SetActive(false);
        _backgroundGroup?.Alpha = 0f;
    }

    /// <summary>
    /// Each sequence is built once and replayed, so it has to outlive its completion and must not
    /// start by itself.
    /// </summary>
    private Sequence NewSequence() => Runtime.Tweener.Sequence().SetTarget(this).Unscaled().Kept().Paused();

    private Sequence BuildOpening()
    {
        // A click meant for what was on screen before must not land on a button that springs up under it.
        var sequence = NewSequence()
            .OnPlay(() =>
            {
                _root.SetActive(true);
                _root.Interactable = false;
            })
            .OnComplete(() => _root.Interactable = true);
        // With an openDelay of 0.2, the background is opaque at 0.5 seconds, and the panel settles
        // and the root becomes interactable at 0.7.
        if (_backgroundGroup is not null)
            sequence.Insert(openDelay, _backgroundGroup.TweenAlpha(1f, FadeSeconds).From(0f));
        if (mainPanel?.Transform is { } panel)
            sequence.Insert(
                openDelay,
                panel
                    .TweenScale(panel.LocalScale, ScaleSeconds)
                    .From(new Vector3(OpeningScale))
                    .SetEase(Ease.OutElastic)
            );
        return sequence;
    }

    private Sequence BuildClosing()
    {
        var sequence = NewSequence()
            .OnPlay(() => _root.SetTakesInput(false))
            .OnComplete(() => _root.Alpha = 0f);
        // With both parts present the closing lasts 0.6 seconds: the panel is gone at 0.5, and the
        // background waits 0.3 and fades for 0.3. Only then does the root's alpha drop to 0,
        // though input is cut from the start.
        if (_backgroundGroup is not null)
            sequence.Insert(FadeOutDelay, _backgroundGroup.TweenAlpha(0f, FadeSeconds).From(1f));
        if (mainPanel?.Transform is { } panel)
            sequence.Insert(0f, panel.TweenScale(0f, ScaleSeconds).From(Vector3.One).SetEase(Ease.InBack));
        return sequence;
    }
}
