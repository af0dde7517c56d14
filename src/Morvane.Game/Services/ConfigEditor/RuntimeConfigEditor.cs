/*
 * Draws a panel in which the public fields of configuration assets are changed in place through
 * reflection. Show pauses the game, and DrawContents then draws the buttons, the fields of the
 * object on top of the path, and any tooltip. Each field goes to an injected drawer, which may
 * call Open to push a nested object onto the path.
 */
using System.Reflection;

namespace Morvane;

/// <summary>Lets a developer change the fields of configuration assets for the rest of the run.</summary>
public sealed class RuntimeConfigEditor : ImmediatePanel
{
    /// <summary>The binding of the assets that the editor offers.</summary>
    public const string ConfigFilesId = "editableConfigs";

    private const float NameShare = 0.46f;

    /// <summary>
    /// The bottom entry is the chosen asset and the top one is the object being edited. Closing the
    /// panel does not clear it, so the next Show returns to the same object.
    /// </summary>
    private readonly Stack<Selection> _path = new();

    [Inject(Id = ConfigFilesId)]
    private readonly List<DataAsset> _configFies = null!;

    [Inject]
    private readonly List<ITypeDrawer> _drawers = null!;

    [Authored]
    private ImmediateSkin _skin = new();

    private Tooltip? _tip;
    private bool _isDisplaying;

    public override bool IsShowing => _isDisplaying;

    /// <summary>What a row leaves for a value, between the field's name and its help button.</summary>
    public float ValueWidth => Gui.RowWidth * (1f - NameShare) - Gui.Skin.rowHeight - 2f * Gui.Skin.spacing;

    [ConsoleCommand("Stops time and opens the editor of the configurations.", Name = "ShowConfigEditor")]
    public void Show()
    {
        _isDisplaying = true;
        PauseManager.SetPause(true);
    }

    /// <summary>Goes into an object that the present one holds.</summary>
    public void Open(string name, object value)
    {
        _path.Push(new Selection(name, value));
        Scroll = 0f;
    }

    public void DrawName(FieldInfo field) => Gui.Label(field.Name, Gui.RowWidth * NameShare);

    protected override void OnCreated()
    {
        base.OnCreated();
        Gui.Skin = _skin;
        Runtime.Console.Register(this);
    }

    protected override void DrawContents()
    {
        Gui.Drawing.Box(new Rect(Vector2.Zero, Gui.Size), Gui.Skin.backdrop);
        if (Gui.Button("Close", Gui.RowWidth))
        {
            _isDisplaying = false;
            PauseManager.SetPause(false);
        }

        // With one entry the asset buttons stay, so that another asset can be chosen; deeper down
        // the breadcrumbs take their place.
        if (_path.Count > 1)
            Gui.Group(DrawBreadcrumbs);
        else
            DrawConfigButtons();

        // Read after the buttons, since they can change the top of the path. Nothing is drawn
        // until an asset has been chosen.
        if (_path.TryPeek(out var selected))
            Gui.Group(() => DrawFields(selected.value));

        // Uses real time, as game time is stopped while the panel is open. An expired tip is kept
        // but draws nothing.
        _tip?.Draw(Gui, Time.RealTime);
    }

    private void DrawBreadcrumbs()
    {
        // Reached only with two or more entries, so the asset itself remains after the pop.
        if (Gui.Button("Back"))
            _path.Pop();

        // A stack is enumerated from its top, so it is reversed to put the asset first, as in
        // "Asset > field > ".
        foreach (var selection in _path.Reverse())
            Gui.Label($"{selection.name} > ");
    }

    private void DrawConfigButtons()
    {
        foreach (var config in _configFies)
        {
            // The path has at most one entry here, so this disables the button of the asset
            // already open.
            if (!Gui.Button(config.ToString(), enabled: _path.FirstOrDefault()?.value != config))
                continue;

            // Without this the new asset would land on top of the old one and be shown as nested
            // in it.
            _path.Clear();
            Open(config.ToString(), config);
        }
    }

    /// <summary>
    /// A drawer may push onto the path during this loop. The remaining rows still belong to obj,
    /// and the opened object appears at the next drawing.
    /// </summary>
    private void DrawFields(object obj)
    {
        foreach (var field in obj.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            Gui.NewRow();
            // The first drawer that supports the type wins, so the order of the list matters where
            // two overlap.
            if (_drawers.Find(candidate => candidate.IsSupporting(field.FieldType)) is { } drawer)
            {
                drawer.Draw(this, field, obj);
            }
            else
            {
                DrawName(field);
                Gui.Label("Type not supported", ValueWidth);
            }

            if (
                field.GetCustomAttribute<TooltipAttribute>() is { } tooltip
                && Gui.Button("?", Gui.Skin.rowHeight, face: Gui.Skin.help)
            )
                _tip = new Tooltip($"{field.Name}\n{tooltip.Text}", Time.RealTime);
        }
    }

    private sealed record Selection(string name, object value);
}
