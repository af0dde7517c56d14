using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>
/// A small window that shows why the game did not start, for a player who started it without a terminal, until it
/// is closed. Its button, Enter (also the keypad's), Space, Escape, closing the window and a quit signal all close
/// it.
/// </summary>
internal static class RefusalWindow
{
    private const int FrameMilliseconds = 33;
    private const float LargestDesktopShare = 0.85f;

    /// <summary>The height of a screen on which the window's sizes are in pixels; a taller one scales them up.</summary>
    private const float PlainScreenHeight = 1080f;

    /// <summary>How long a quit signal waits for the window to close before it ends the process itself.</summary>
    private static readonly TimeSpan SignalPatience = TimeSpan.FromSeconds(3);

    private static readonly List<PosixSignalRegistration> Registrations = [];

    // Set once the window is closed, or none could be shown.
    private static readonly ManualResetEventSlim Closed = new();
    private static int _isQuitAsked;

    private static readonly KeyboardKey[] ClosingKeys =
    [
        KeyboardKey.Enter,
        KeyboardKey.KpEnter,
        KeyboardKey.Escape,
        KeyboardKey.Space,
    ];

    /// <summary>
    /// From now on a quit signal ends the process with the code of a refusal: it closes the window once that shows,
    /// and keeps it from opening before. The signals are heard until the process ends, also once the window has
    /// closed, so that one that comes as the game ends does not end it with another code.
    /// </summary>
    public static void HearQuitSignals()
    {
        lock (Registrations)
        {
            if (Registrations.Count > 0)
                return;
            foreach (var signal in QuitSignals.All)
                Registrations.Add(PosixSignalRegistration.Create(signal, Quit));
        }
    }

    /// <summary>Shows the words where a display can be opened, and returns once the window is closed.</summary>
    public static void Show(RefusalWords words)
    {
        HearQuitSignals();
        try
        {
            if (NativeWindow.HoldDisplay() is { } display)
                Run(words, display, () => Volatile.Read(ref _isQuitAsked) == 1);
        }
        finally
        {
            Closed.Set();
        }
    }

    private static void Quit(PosixSignalContext context)
    {
        context.Cancel = true;
        Interlocked.Exchange(ref _isQuitAsked, 1);
        // A window whose display stopped answering never looks at the request again.
        if (!Closed.Wait(SignalPatience))
            Environment.Exit(1);
    }

    /// <param name="display">Let go of once the window holds the display.</param>
    private static void Run(RefusalWords words, IDisposable display, Func<bool> isQuitAsked)
    {
        using (display)
        {
            if (isQuitAsked())
                return;
            NativeWindow.OpenSmall();
        }

        using var fonts = new FontLibrary();
        var room = DesktopRoom.Measure();
        // A display that gives its scale is followed; otherwise the words are as large a share of a large screen
        // as of a plain one.
        var displayScale = Raylib.GetWindowScaleDPI().Y;
        var scale = displayScale > 1f ? displayScale : Math.Max(1f, room.ScreenHeight / PlainScreenHeight);
        var picture = new RefusalPicture(
            fonts,
            words,
            scale,
            room.Width,
            Math.Min(room.Height, (int)(room.ScreenHeight * LargestDesktopShare))
        );
        NativeWindow.Show(room, picture.Width, picture.Height);
        var textures = new[] { Upload(picture, isButtonLit: false), Upload(picture, isButtonLit: true) };
        try
        {
            while (!Raylib.WindowShouldClose() && !isQuitAsked())
            {
                var isReleasedOnButton = X11ButtonEvents
                    .Peek()
                    .Any(change => !change.IsDown && picture.Button.Contains(change.Place.X, change.Place.Y));
                Raylib.PollInputEvents();
                var pointer = Raylib.GetMousePosition();
                var isOnButton = picture.Button.Contains(pointer.X, pointer.Y);
                isReleasedOnButton |= isOnButton && Raylib.IsMouseButtonReleased(MouseButton.Left);
                if (isReleasedOnButton || IsClosingKeyPressed())
                    break;

                Raylib.BeginDrawing();
                Raylib.DrawTexture(textures[isOnButton ? 1 : 0], 0, 0, Color.White);
                Rlgl.DrawRenderBatchActive();
                Raylib.SwapScreenBuffer();
                Thread.Sleep(FrameMilliseconds);
            }
        }
        finally
        {
            foreach (var texture in textures)
                Raylib.UnloadTexture(texture);
            NativeWindow.Close();
        }
    }

    /// <summary>Reads the queue of keys, which also holds a key let go within the same frame.</summary>
    private static bool IsClosingKeyPressed()
    {
        var isPressed = false;
        while (Raylib.GetKeyPressed() is not 0 and var pressed)
            isPressed |= ClosingKeys.Contains((KeyboardKey)pressed);
        return isPressed;
    }

    private static unsafe Texture2D Upload(RefusalPicture picture, bool isButtonLit)
    {
        var pixels = picture.Draw(isButtonLit);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
