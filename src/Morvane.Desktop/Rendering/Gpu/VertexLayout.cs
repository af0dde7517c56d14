using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>Tells the bound vertex array how the bound buffer is laid out: floats first, then packed colours.</summary>
internal static unsafe class VertexLayout
{
    /// <param name="floats">Number of components of each float attribute.</param>
    public static void Describe(
        uint firstLocation,
        ReadOnlySpan<int> floats,
        int colors,
        bool perInstance = false
    )
    {
        const int ColorBytes = 4;
        var stride = colors * ColorBytes;
        foreach (var components in floats)
            stride += components * sizeof(float);

        var offset = 0;
        for (var i = 0; i < floats.Length + colors; i++)
        {
            var location = firstLocation + (uint)i;
            var isFloat = i < floats.Length;
            if (isFloat)
                Gl.VertexAttribPointer(location, floats[i], Gl.Float, 0, stride, offset);
            else
                Gl.VertexAttribPointer(location, ColorBytes, Gl.UnsignedByte, 1, stride, offset);
            offset += isFloat ? floats[i] * sizeof(float) : ColorBytes;
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, perInstance ? 1 : 0);
        }
    }
}
