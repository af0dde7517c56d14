namespace Morvane;

/// <summary>Where product analytics are posted. While these are empty, nothing leaves the machine.</summary>
public sealed class AnalyticsSettings : DataAsset
{
    public const string Path = "settings/analytics";

    /// <summary>The https address that takes the batches.</summary>
    public string productServerUrl = "";

    /// <summary>32 lower-case hexadecimal digits that identify the game to the server.</summary>
    public string prodApiKey = "";

    /// <summary>The same for a development project. The game does not use it.</summary>
    public string devApiKey = "";

    public override void Validate(ContentReport report)
    {
        report.Require(
            productServerUrl.Length == 0 || ProductAnalyticsClient.IsSecureAddress(productServerUrl),
            "productServerUrl must be empty or an https address"
        );
        report.Require(
            IsKey(prodApiKey) && IsKey(devApiKey),
            "a key must be empty or 32 lower-case hexadecimal digits"
        );
    }

    private static bool IsKey(string key) => key.Length is 0 or 32 && key.All(char.IsAsciiHexDigitLower);
}
