namespace Morvane;

/// <summary>An explanation that the configuration editor shows for a few seconds.</summary>
public sealed class Tooltip(string text, float now)
{
    public const float displayTime = 3f;

    private const float Inset = 10f;

    private static readonly Rect Position = new(Inset, 50f, 300f, 100f);

    private readonly float _endTime = now + displayTime;

    public void Draw(ImmediateGui gui, float realTime)
    {
        if (realTime >= _endTime)
            return;

        // A portrait screen is narrower than the box.
        var box = Position with
        {
            Width = MathF.Min(Position.Width, gui.Size.X - 2f * Inset),
        };
        var inside = Rect.FromCorners(box.Min + new Vector2(Inset), box.Max - new Vector2(Inset));
        gui.Drawing.Box(box, gui.Skin.tooltip);
        gui.Drawing.Text(inside, text, gui.Skin.text, Anchor.TopLeft);
    }
}
