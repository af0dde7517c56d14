/*
 * Builds a game from the real content with the UI scene swapped for a small one, and adds
 * shorthands for finding, reading and clicking its parts. ContentWith overlays the given texts on
 * the content directory, ReadFiles uses it for the screens, and Start hands the result to a new
 * TestGame.
 */
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>Boots the game with the screens of screens.yaml in the place of its own.</summary>
internal static class TestScreens
{
    private const string Scene = """
        !Scene
        children:
          Context:
            SceneContainer: { sharedWithLaterScenes: true }
            PopupsInstaller: { service: /Dialogs/Popups }
          Screens: screens
          Dialogs: ui/dialogs/dialogs
          Cover: ui/cover/cover
        """;

    /// <summary>
    /// Read from disk once, when the class is initialised, and shared by the games that Start
    /// makes.
    /// </summary>
    private static readonly ContentFiles Files = ReadFiles();

    public static TestGame Start(IFileStore? files = null, string language = "en") =>
        new(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language,
            content: Files
        );

    /// <summary>
    /// Single throws unless exactly one object matches, so an ambiguous path end fails at once.
    /// </summary>
    public static T Part<T>(this TestGame game, string pathEnd)
        where T : class => game.FindObjects(pathEnd).Single().Require<T>();

    /// <summary>
    /// Compares the whole text, so "99" does not match a label reading "Level 99".
    /// </summary>
    public static bool Shows(this TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text == text);

    public static bool CanClick(this TestGame game, string pathEnd) =>
        game.FindClickPoint(game.FindObjects(pathEnd)) is not null;

    public static void PressBack(this TestGame game)
    {
        game.Input.PressKey(Key.Escape);
        game.RunFrames(3);
    }

    private static ContentFiles ReadFiles() =>
        ContentWith(
            ("scenes/ui.yaml", Scene),
            ("screens.yaml", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Ui", "screens.yaml")))
        );

    /// <summary>The game's content, with some files replaced or added.</summary>
    public static ContentFiles ContentWith(params (string Path, string Text)[] files)
    {
        var root = ContentFiles.DefaultDirectory;
        // Keys are relative paths with forward slashes, so "scenes/ui.yaml" finds its entry on
        // Windows too. A key that differs would add a second file instead of replacing the first.
        var texts = Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(root, file).Replace('\\', '/'), File.ReadAllText);
        foreach (var (path, text) in files)
            texts[path] = text;
        return ContentFiles.FromText([.. texts.Select(file => (file.Key, file.Value))]);
    }
}
