/*
 * Holds the reserved words that the readers compare with keys and tags by exact text, so changing
 * one changes what content files must say.
 */
namespace Morvane.Engine;

/// <summary>The keys, tags and paths that the content format itself gives a meaning.</summary>
internal static class Keywords
{
    public const string Base = "base";
    public const string Each = "each";
    public const string Children = "children";
    public const string Copies = "copies";

    public const string Folder = "Folder";
    public const string Scene = "Scene";
    public const string Template = "Template";

    /// <summary>
    /// ContentValue.TypeName ignores append, replace and remove, but treats smooth like a type
    /// name.
    /// </summary>
    public const string Append = "append";
    public const string Replace = "replace";
    public const string Remove = "remove";
    public const string Smooth = "smooth";

    public const string PalettePath = "palette";
    public const string SettingsFolder = "settings/";
    public const string LayersPath = SettingsFolder + "layers";
}
