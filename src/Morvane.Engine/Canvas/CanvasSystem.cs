namespace Morvane.Engine;

/// <summary>Lays out all canvases once a frame and keeps the list that drawing and the pointer read.</summary>
public sealed class CanvasSystem(IScreen screen, EngineTime time)
{
    /// <summary>
    /// How long a control must have been in sight and able to answer before it takes a press: about the time
    /// that a player needs to notice something that has just come up. A press sooner was meant for what lay
    /// there before.
    /// </summary>
    public const float NoticeSeconds = 0.4f;

    /// <summary>The least opacity that the canvas groups over a graphic leave for it to be seen at all.</summary>
    public const float FaintestVisibleAlpha = 0.05f;

    private readonly List<Canvas> _canvases = [];
    private readonly List<CanvasItem> _items = [];
    private readonly List<CanvasGroup> _independentGroups = [];

    /// <summary>Every graphic that shows or stops the pointer, from back to front.</summary>
    public IReadOnlyList<CanvasItem> Items => _items;

    /// <summary>A language tag such as "ja" or "zh-Hant": it picks among regional forms of a character.</summary>
    public string Language { get; set; } = "en";

    public Vector2 ScreenSize => screen.Size;

    internal HashSet<CanvasGroup> Groups { get; } = [];

    /// <summary>Brings layout and <see cref="Items"/> up to date. Every frame ends with this.</summary>
    public void Update()
    {
        _items.Clear();
        _independentGroups.Clear();
        foreach (var group in Groups)
        {
            if (group.IgnoreParentGroups)
                _independentGroups.Add(group);
        }

        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].Outer is null)
                VisitRoot(_canvases[i]);
        }

        _items.Sort(CanvasItem.BackToFront);
    }

    /// <summary>
    /// The object that a press at a screen point is meant for: that of the frontmost graphic that stops the
    /// pointer there, or the one that graphic hands the press to.
    /// </summary>
    public SceneObject? Pick(Vector2 point) => Pick(point, out _);

    /// <inheritdoc cref="Pick(Vector2)"/>
    /// <param name="isNoticed">
    /// Whether the graphic that takes the press has been in sight, whole and able to answer, for
    /// <see cref="NoticeSeconds"/> up to the last frame, so that a press on its control is meant for it.
    /// </param>
    public SceneObject? Pick(Vector2 point, out bool isNoticed)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (
                item.TakesPointer
                && item.Clip.Contains(point)
                && item.Graphic.HitAt(point, item.Rect) is { } hit
            )
            {
                var graphic = item.Graphic;
                isNoticed =
                    graphic.LastAnsweringFrame >= time.FrameCount - 1
                    && time.PreciseRealTime - graphic.AnsweringSince >= NoticeSeconds;
                return hit;
            }
        }

        isNoticed = false;
        return null;
    }

    internal void Register(Canvas canvas)
    {
        // Canvases of equal order keep their order of creation, however often they are switched.
        var index = _canvases.Count;
        while (index > 0 && _canvases[index - 1].Owner.InstanceId > canvas.Owner.InstanceId)
            index--;
        _canvases.Insert(index, canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private void VisitRoot(Canvas root)
    {
        root.FitToScreen();
        var state = new CanvasItem
        {
            Root = root,
            Alpha = 1f,
            Clip = new Rect(Vector2.Zero, ScreenSize),
            GroupsBlock = true,
            GroupsInteract = true,
            RaycasterIsOn = true,
            Order = root.SortingOrder,
        };
        Visit(root.Owner, state, null);
    }

    private void Visit(SceneObject node, CanvasItem state, Rect? parent)
    {
        if (!Inherit(node, ref state))
            return;

        var rect = LayoutPass.Apply(node, parent);
        state.Rect = rect.GetValueOrDefault();
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Graphic { Enabled: true } graphic)
            {
                var item = state with { Graphic = graphic, Sequence = _items.Count };
                _items.Add(item);
                FollowAnswering(item);
            }
        }

        if (state.IsOnScreenCanvas && node.Find<RectangleMask>() is { Enabled: true })
            state.Clip = state.Clip.Intersect(state.Rect.TransformBounds(node.Transform.WorldMatrix));

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.IsActive)
                Visit(children[i].Owner, state, rect);
        }
    }

    /// <summary>Applies what an object imposes on its subtree. False when all of the subtree is hidden.</summary>
    private bool Inherit(SceneObject node, ref CanvasItem state)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case Canvas { Enabled: false }:
                    return false;
                case Canvas { OverrideSorting: true } canvas:
                    state.Order = canvas.SortingOrder;
                    state.Clip = new Rect(Vector2.Zero, ScreenSize);
                    break;
                case CanvasGroup { Enabled: true } group:
                    state.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1f : state.Alpha);
                    state.GroupsBlock =
                        group.BlocksRaycasts && (group.IgnoreParentGroups || state.GroupsBlock);
                    state.GroupsInteract =
                        group.Interactable && (group.IgnoreParentGroups || state.GroupsInteract);
                    break;
                case Raycaster raycaster:
                    state.RaycasterIsOn = raycaster.Enabled;
                    break;
                case Control { Enabled: true } control:
                    state.Sink += control.CurrentSink;
                    state.IsGreyed |= !control.Interactable;
                    break;
            }
        }

        return state.Alpha > 0f || state.GroupsBlock || HoldsIndependentGroup(node);
    }

    /// <summary>
    /// Starts a graphic's time in sight afresh when it comes into sight or begins to answer, and while it fades
    /// in, so that a window that is still opening does not count as seen.
    /// </summary>
    private void FollowAnswering(in CanvasItem item)
    {
        var graphic = item.Graphic;
        if (!item.TakesPointer || !item.GroupsInteract || item.Alpha < FaintestVisibleAlpha)
            return;

        var frame = time.FrameCount;
        var isUnbroken =
            graphic.LastAnsweringFrame >= frame - 1 && item.Alpha <= graphic.LastAnsweringAlpha + 1e-4f;
        if (!isUnbroken)
            graphic.AnsweringSince = time.PreciseRealTime;
        graphic.LastAnsweringFrame = frame;
        graphic.LastAnsweringAlpha = item.Alpha;
    }

    private bool HoldsIndependentGroup(SceneObject node)
    {
        foreach (var group in _independentGroups)
        {
            if (group.Transform.IsAtOrBelow(node.Transform))
                return true;
        }

        return false;
    }
}
