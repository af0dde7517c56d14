/*
 * Names the keys that describe an object itself; TreeBuilder sets the six declared here on a scene
 * object, while All also takes in the keywords for base, children and copies.
 */
namespace Morvane.Engine;

/// <summary>The keys of an object that are not behaviours.</summary>
internal static class ObjectKeys
{
    public const string Position = "position";
    public const string Rotation = "rotation";
    public const string Scale = "scale";
    public const string Active = "active";
    public const string Tag = "tag";
    public const string Layer = "layer";

    public static readonly string[] All =
    [
        Keywords.Base,
        Position,
        Rotation,
        Scale,
        Active,
        Tag,
        Layer,
        Keywords.Children,
        Keywords.Copies,
    ];
}
