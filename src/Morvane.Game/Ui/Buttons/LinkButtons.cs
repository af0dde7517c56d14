namespace Morvane;

/// <summary>Opens an address in the player's browser.</summary>
[ShortForm(nameof(url))]
public class OpenUrlButton : SubmitReaction
{
    /// <summary>While it is empty, the button does nothing.</summary>
    public string url = "";

    protected override void OnSubmit() => OpenURL.Open(url);
}

public sealed class OpenPrivacyPolicyUrlButton : OpenUrlButton
{
    /// <summary>Unused.</summary>
    public Window? privacyWindow;
}

/// <summary>
/// Opens the game's page on a social network at its web address. Only the web address is opened: a link
/// that some application answers could as well start anything else on the player's machine.
/// </summary>
public sealed class OpenSocialPage : SubmitReaction
{
    /// <summary>Names the page within the network.</summary>
    public string your_page_id_number = "";

    /// <summary>The start of the page's web address.</summary>
    public string webAddressPrefix = "";

    protected override void OnSubmit() => OpenURL.Open(webAddressPrefix + your_page_id_number);
}

/// <summary>Opens an address on a click of a plain <see cref="Button"/>, without a submit request.</summary>
[ShortForm(nameof(_url))]
public sealed class OpenURLButton : SceneBehaviour
{
    [Authored]
    private string _url = "";

    public void Click() => OpenURL.Open(_url);

    public override void Validate(ContentReport report) => this.RequireBeside<Button>(report);

    protected override void OnCreated() => Owner.Require<Button>().Clicked += Click;
}
