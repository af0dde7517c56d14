namespace Morvane.Engine;

public enum DevicePlatform
{
    Linux,
    Windows,
    MacOS,
}

public interface IDeviceFacts
{
    DevicePlatform Platform { get; }

    string Model { get; }

    int MemoryMegabytes { get; }

    int ProcessorCount { get; }

    string GraphicsDeviceName { get; }

    /// <summary>The user's language as a culture name, such as "en" or "zh-Hant".</summary>
    string Language { get; }
}
