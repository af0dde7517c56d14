using Morvane.Engine;

namespace Morvane;

/// <summary>Opens the game's content.</summary>
public static class GameContent
{
    /// <summary>A fresh library on the files beside the executable, which are parsed once per process.</summary>
    public static ContentLibrary Open() => Open(ContentFiles.Default);

    public static ContentLibrary Open(ContentFiles files) =>
        ContentLibrary.Open(files, typeof(GameContent).Assembly);
}
