namespace Morvane.Engine;

/// <summary>A timbre that the tracks of any clip can play notes on.</summary>
public sealed class Instrument : DataAsset
{
    /// <summary>The layers of one note, as they sound for A4.</summary>
    public List<Tone> tones = [];

    public override void Validate(ContentReport report)
    {
        report.Require(tones.Count > 0, "an instrument needs a tone");
        foreach (var tone in tones)
            tone.Validate(report);
    }
}
