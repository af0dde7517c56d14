namespace Morvane.Engine;

public interface IClock
{
    /// <summary>Seconds from an arbitrary origin. Never goes back, whatever the device's date does.</summary>
    double Seconds { get; }

    /// <summary>The device's local date and time.</summary>
    DateTime Now { get; }
}
