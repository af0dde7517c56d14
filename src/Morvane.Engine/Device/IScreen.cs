namespace Morvane.Engine;

/// <summary>The portrait area that the game draws into. Its origin is the lower left corner.</summary>
public interface IScreen
{
    /// <summary>Width and height in pixels.</summary>
    Vector2 Size { get; }

    float Dpi { get; }
}
