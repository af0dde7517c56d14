namespace Morvane.Engine;

/// <summary>What one instrument plays in a piece. <see cref="Notation"/> describes the texts.</summary>
public sealed class Track
{
    public Instrument instrument = null!;

    /// <summary>Peak of one note beside the other tracks, in decibels.</summary>
    public float level;

    /// <summary>Place from -1 (left) to 1 (right).</summary>
    public float pan;

    /// <summary>Share that is sent to the reverb.</summary>
    public float reverb;

    /// <summary>Strength of the echoes, which bounce from side to side in time with the piece.</summary>
    public float echo;

    /// <summary>Share by which the track dips on every beat, to make room for the drums.</summary>
    public float duck;

    /// <summary>Bars of notes, by name.</summary>
    public Dictionary<string, string> patterns = [];

    /// <summary>The patterns in playing order.</summary>
    public string order = "";
}
