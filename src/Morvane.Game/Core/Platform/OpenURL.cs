namespace Morvane;

/// <summary>Shows links outside the game.</summary>
public static class OpenURL
{
    // The system's opener would as readily run a file or a program.
    private static readonly string[] LinkSchemes = ["https", "http", "mailto", "market"];

    /// <summary>An empty address is ignored; one that is not a link is refused with a warning.</summary>
    public static void Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return;

        var runtime = EngineRuntime.Current;
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && LinkSchemes.Contains(link.Scheme))
            runtime.Host.Links.Open(url);
        else
            runtime.Log.Warning(
                $"'{url}' was not opened. A link begins with one of: {string.Join(", ", LinkSchemes)}."
            );
    }

    public static void RateUs(string id) => Open($"market://details?id={Uri.EscapeDataString(id)}");
}
