using System.Runtime.InteropServices;

namespace Morvane;

/// <summary>Turns a generator into bytes and back: its state's integers in order, and nothing else.</summary>
public static class SystemRandomExtensions
{
    public static byte[] Save(this GameRandom random) =>
        MemoryMarshal.AsBytes<int>(random.GetState()).ToArray();

    public static GameRandom Restore(this byte[] bytes) =>
        new(MemoryMarshal.Cast<byte, int>(bytes).ToArray());
}
