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

/// <summary>Opens the game's page in a social network's application, or else in the browser.</summary>
public sealed class OpenSocialPage : SubmitReaction
{
    private const double ApplicationTakeOverSeconds = 1;

    /// <summary>Names the page within the network.</summary>
    public string your_page_id_number = "";

    /// <summary>The start of a link that the network's application answers.</summary>
    public string appLinkPrefix = "";

    /// <summary>The start of the page's web address.</summary>
    public string webAddressPrefix = "";

    protected override void OnSubmit()
    {
        var clock = Runtime.Host.Clock;
        var before = clock.Seconds;
        OpenURL.Open(appLinkPrefix + your_page_id_number);
        if (clock.Seconds - before <= ApplicationTakeOverSeconds)
            OpenURL.Open(webAddressPrefix + your_page_id_number);
    }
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
