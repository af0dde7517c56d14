namespace Morvane;

/// <summary>What a modal dialog shows and does.</summary>
public sealed class ModalWindowParams
{
    public const string ATTENTION_HEADER_CODE = "attention_header";

    public string? Header { get; set; }

    /// <summary>The main text.</summary>
    public string? ContentBottom { get; set; }

    /// <summary>The text beside the image.</summary>
    public string? ContentRight { get; set; }

    /// <summary>
    /// Words the text beside the image to fit its label, once the window has laid the label out as high as
    /// <see cref="ImageLayoutHeight"/>; the row then keeps the height of the lines that the text takes.
    /// </summary>
    public Action<Label>? FitContentRight { get; set; }

    public float ImageLayoutHeight { get; set; } = 100f;
    public Sprite? Image { get; set; }

    /// <summary>A picture with a size of its own, shown in place of <see cref="Image"/>.</summary>
    public Sprite? RenderTexture { get; set; }

    public Vector2 RenderTextureSize { get; set; } = new(200f);
    public Sprite? Icon { get; set; }

    /// <summary>Runs once, when this dialog closes.</summary>
    public Action? OnClosed { get; set; }

    public Anchor Position { get; set; } = Anchor.TopLeft;

    /// <summary>Sets the game's paused flag while the dialog shows. Time itself keeps running.</summary>
    public bool Pause { get; set; }

    /// <summary>The dialog has a close button, which also answers the back key.</summary>
    public bool CloseEnable { get; set; }

    public bool TopMenuEnabled { get; set; }
    public ButtonSetUp[]? Buttons { get; set; }

    public Anchor TextAlign => Position < Anchor.Stretch ? Position : Anchor.Center;

    public static ModalWindowParams Default(LocalizationService localization) =>
        new()
        {
            Header = localization.GetLocalizedText(ATTENTION_HEADER_CODE),
            Position = ModalWindowPosition.Middle,
            Pause = true,
            CloseEnable = true,
        };

    public ModalWindowParams SetHeader(string header) => Having(Header = header);

    public ModalWindowParams SetContent(string content) => Having(ContentBottom = content);

    public ModalWindowParams SetContentRight(string content) => Having(ContentRight = content);

    public ModalWindowParams SetContentRight(Action<Label> fit) => Having(FitContentRight = fit);

    public ModalWindowParams SetImage(Sprite image) => Having(Image = image);

    public ModalWindowParams SetImageLayoutHeight(float height) => Having(ImageLayoutHeight = height);

    public ModalWindowParams SetRenderTexture(Sprite texture, Vector2 size) =>
        Having((RenderTexture, RenderTextureSize) = (texture, size));

    public ModalWindowParams SetIcon(Sprite icon) => Having(Icon = icon);

    public ModalWindowParams SetCloseEnable(bool isEnabled) => Having(CloseEnable = isEnabled);

    public ModalWindowParams SetPause(bool pauses) => Having(Pause = pauses);

    public ModalWindowParams SetButtons(params ButtonSetUp[] buttons) => Having(Buttons = buttons);

    public ModalWindowParams SetTopBar(bool isEnabled) => Having(TopMenuEnabled = isEnabled);

    public ModalWindowParams SetOnClose(Action callback) => Having(OnClosed += callback);

    /// <summary>Lets a builder be one assignment that returns the same object.</summary>
    private ModalWindowParams Having<T>(T assigned) => this;

    public static class ModalWindowPosition
    {
        public const Anchor Top = Anchor.Top;
        public const Anchor Middle = Anchor.Center;
        public const Anchor Bottom = Anchor.Bottom;
    }
}
