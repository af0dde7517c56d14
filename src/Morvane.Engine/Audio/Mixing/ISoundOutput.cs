namespace Morvane.Engine;

/// <summary>Where mixed sound goes: a device that draws it at its own pace, or a recording.</summary>
public interface ISoundOutput
{
    /// <summary>Hands the output the stream it is to draw from.</summary>
    void Open(SoundStream stream);

    /// <summary>Tells the output that a frame of this many real seconds has passed.</summary>
    void Advance(double seconds);
}
