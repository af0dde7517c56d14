namespace Morvane.Engine;

/// <summary>A bus that sources play into, so that one volume governs them all.</summary>
public sealed class SoundMixerGroup : DataAsset
{
    public SoundMixer mixer = null!;

    /// <summary>Name of the mixer's volume that this group follows.</summary>
    public string volumeParameter = "";

    public override void Validate(ContentReport report)
    {
        report.Require(mixer != null, "a group needs a mixer");
        report.Require(volumeParameter.Length > 0, "a group needs a volumeParameter");
    }
}
