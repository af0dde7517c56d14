/*
 * Collects canvas triangles in an array and sends them to the graphics card with one shader and
 * one atlas texture. Begin sets the screen size for the frame, Add splits polygons into triangles,
 * and Flush uploads and draws what waits. Add flushes by itself when the array would overflow, so
 * the owner must flush once more after the last polygon. Waiting vertices hold atlas regions, so
 * they also have to be flushed before those regions are overwritten.
 */
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>Gathers the triangles of all canvases and draws them in one call.</summary>
internal sealed unsafe class CanvasBatch : IDisposable
{
    private const int Capacity = 60_000;
    private const int AttributeCount = 4;

    /// <summary>
    /// Positions arrive in pixels with y up: on a screen 1920 wide, x = 480 becomes -0.5. The flat
    /// outputs are not blended across a triangle, so its corners must agree on outline and
    /// settings.
    /// </summary>
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec4 place;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec4 outlineColor;
        layout(location = 3) in vec4 settings;
        uniform vec2 screenSize;
        out vec2 texturePoint;
        out vec4 face;
        flat out vec4 outline;
        flat out vec4 ink;

        void main()
        {
            gl_Position = vec4(place.xy / screenSize * 2.0 - 1.0, 0.0, 1.0);
            texturePoint = place.zw;
            face = color;
            outline = outlineColor;
            ink = settings;
        }
        """;

    /// <summary>
    /// The branches follow the order of CanvasInk. For a shape, white adds to colour and alpha,
    /// while black adds to alpha alone and so darkens. For a glyph, ink.z is the edge value and
    /// ink.w the sharpness: a texel of 0.55 with edge 0.5 and sharpness 8 gives 0.9 coverage.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        uniform sampler2D atlas;
        in vec2 texturePoint;
        in vec4 face;
        flat in vec4 outline;
        flat in vec4 ink;
        out vec4 result;

        void main()
        {
            vec4 texel = textureLod(atlas, texturePoint, 0.0);
            if (ink.x < 0.5)
                result = texel * face;
            else if (ink.x < 1.5)
                result = texel.r * face + texel.b * outline + face.a * vec4(texel.ggg, texel.g + texel.a);
            else
                result = face * clamp((texel.a - ink.z) * ink.w + 0.5, 0.0, 1.0);
            result.rgb = mix(result.rgb, vec3(dot(result.rgb, vec3(0.27, 0.53, 0.1))), ink.y);
        }
        """;

    private readonly CanvasVertex[] _vertices = new CanvasVertex[Capacity];
    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();
    private readonly uint _buffer;
    private readonly uint _texture;
    private readonly int _screenSizeLocation;
    private int _count;

    public CanvasBatch(uint texture)
    {
        _texture = texture;
        _screenSizeLocation = Raylib.GetShaderLocation(_shader, "screenSize");
        Rlgl.EnableVertexArray(_vertexArray);
        _buffer = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(CanvasVertex), true);
        for (var attribute = 0u; attribute < AttributeCount; attribute++)
        {
            // Each attribute is four floats, so they start at bytes 0, 16, 32 and 48. The first
            // one holds both Position and TexturePoint, so the struct, this loop and the shader
            // must change together.
            Rlgl.SetVertexAttribute(
                attribute,
                4,
                Rlgl.FLOAT,
                false,
                sizeof(CanvasVertex),
                (int)attribute * sizeof(Vector4)
            );
            Rlgl.EnableVertexAttribute(attribute);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>The draw calls since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Begin(Vector2 screenSize)
    {
        DrawCalls = 0;
        Raylib.SetShaderValue(_shader, _screenSizeLocation, screenSize, ShaderUniformDataType.Vec2);
    }

    /// <summary>Adds a convex polygon.</summary>
    public void Add(ReadOnlySpan<CanvasVertex> corners)
    {
        // A fan of n corners needs (n - 2) * 3 vertices, so this asks for a little more than
        // enough. Fewer than three corners add nothing.
        if (_count + corners.Length * 3 > Capacity)
            Flush();
        for (var i = 2; i < corners.Length; i++)
        {
            _vertices[_count++] = corners[0];
            _vertices[_count++] = corners[i - 1];
            _vertices[_count++] = corners[i];
        }
    }

    public void Flush()
    {
        if (_count == 0)
            return;

        fixed (CanvasVertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_buffer, vertices, _count * sizeof(CanvasVertex), 0);
        Rlgl.EnableShader(_shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_texture);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArray(0, _count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _count = 0;
        DrawCalls++;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_vertexArray);
        Raylib.UnloadShader(_shader);
    }
}
