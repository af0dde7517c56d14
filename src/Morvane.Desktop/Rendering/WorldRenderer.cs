/*
 * Renders a frame in stages: collect the draw list, fill the shadow map, draw solid and then
 * see-through batches into an offscreen picture, and present that picture in the window. The draw
 * list supplies matrices, batches and quads to each stage, while MeshBuffers supplies the
 * geometry. Prepare rebuilds the picture and the quality resources only when size or preset
 * changes. The stages share OpenGL state such as culling, depth writes and bound textures, so
 * their order matters and each must restore what the next relies on.
 */
using System.Runtime.InteropServices;
using Morvane.Engine;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>Draws what the main camera sees. What it holds on the graphics card goes with the window.</summary>
internal sealed unsafe class WorldRenderer
{
    /// <summary>The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.</summary>
    private static readonly Matrix4x4 ToGlDepth =
        Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);

    /// <summary>
    /// Maps clip positions from -1..1 to texture coordinates 0..1, so x = -1 becomes 0 and x = 1
    /// becomes 1. Depth stays as it is, because the engine's 0..1 already matches what a depth
    /// texture stores.
    /// </summary>
    private static readonly Matrix4x4 ToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);

    private readonly DrawList _list = new();
    private readonly MeshBuffers _meshes = new(new GlMeshMemory());
    private readonly ShaderProgram _depthShader = new("silhouette");
    private readonly ShaderProgram _outlineShader = new("silhouette", "TINTED");
    private readonly ShaderProgram _quadShader = new("quad");
    /// <summary>
    /// OpenGL's core profile refuses to draw without a vertex array, even when no attributes are
    /// read.
    /// </summary>
    private readonly uint _emptyArray = Rlgl.LoadVertexArray();
    private readonly uint _quadArray = Rlgl.LoadVertexArray();
    private readonly uint _quadBuffer = Gl.Create(Gl.GenBuffers);
    private QualityResources? _resources;
    private RenderTarget? _picture;

    public WorldRenderer()
    {
        Rlgl.EnableVertexArray(_quadArray);
        Gl.BindBuffer(Gl.ArrayBuffer, _quadBuffer);
        // Three floats, two floats and two packed colours make 28 bytes, which QuadVertex must
        // match. The array remembers the buffer's name, so later uploads need no new description.
        VertexLayout.Describe(firstLocation: 0, floats: [3, 2], colors: 2);
        Rlgl.DisableVertexArray();
    }

    public static string DeviceName => Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";

    /// <summary>Of the last frame, shadows included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Of the last frame, shadows included.</summary>
    public int Triangles { get; private set; }

    /// <summary>Draws into an area of the window and leaves the window library's state as it found it.</summary>
    public void Draw(RenderWorld world, PixelArea area, int windowWidth, int windowHeight)
    {
        (DrawCalls, Triangles) = (0, 0);
        // Without a camera the frame counter of the meshes stands still too, so they do not age.
        if (world.MainCamera is not { } camera)
            return;

        // Flushes what the window library has queued, which would otherwise be drawn later under
        // the state changed below.
        Rlgl.DrawRenderBatchActive();
        var view = Within(area, camera.Viewport);
        var (resources, picture) = Prepare(world.Quality, view);
        world.Collect(camera, _list);

        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        if (resources.ShadowMap is { } shadowMap)
            DrawShadows(shadowMap);

        picture.Bind();
        var background = world.Lighting.fogColor;
        Gl.ClearColor(background.R, background.G, background.B, 1f);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
        // Bound once for all lit passes, as none of them binds another texture; 0 unbinds when
        // there is no shadow map.
        Rlgl.EnableTexture(resources.ShadowMap?.Texture ?? 0);
        DrawSolids(resources, world.Lighting);
        DrawSeeThrough(resources, world.Lighting);
        picture.Resolve();

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        // OpenGL counts rows from the bottom: with a window 1000 high, a view at Y 50 and 800 high
        // starts at 150.
        Rlgl.Viewport(view.X, windowHeight - view.Y - view.Height, view.Width, view.Height);
        Present(resources.Present, picture);
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        _meshes.EndFrame();
    }

    /// <summary>Lets go of the meshes that the engine draws no more, on the graphics card and in the draw list.</summary>
    public void Follow(EngineRuntime runtime)
    {
        _meshes.Follow(runtime);
        runtime.Rendering.MeshesDropped += _list.Forget;
    }

    /// <summary>
    /// The viewport's Y grows upwards and pixel rows grow downwards, so a Max.Y of 0.75 in an area
    /// 1600 high starts 400 rows down. The minimum of one pixel keeps Prepare from dividing by
    /// zero.
    /// </summary>
    private static PixelArea Within(PixelArea area, Rect viewport) =>
        new(
            area.X + (int)(viewport.X * area.Width),
            area.Y + (int)((1f - viewport.Max.Y) * area.Height),
            Math.Max(1, (int)(viewport.Width * area.Width)),
            Math.Max(1, (int)(viewport.Height * area.Height))
        );

    private (QualityResources, RenderTarget) Prepare(QualityPreset quality, PixelArea view)
    {
        // Caps the height and keeps the shape: a 900 by 1600 view with at most 800 lines gives 450
        // by 800.
        var height = Math.Min(view.Height, quality.MostLines);
        var width = Math.Max(1, view.Width * height / view.Height);
        // Must come before the resources are replaced, since their old preset is what reveals that
        // the sample count may have changed.
        if (_resources?.Quality != quality || _picture?.Width != width || _picture.Height != height)
        {
            _picture?.Dispose();
            _picture = RenderTarget.ForPicture(width, height, quality.Samples);
        }
        if (_resources?.Quality != quality)
        {
            _resources?.Dispose();
            _resources = new QualityResources(quality);
        }
        return (_resources, _picture);
    }

    private void DrawShadows(RenderTarget shadowMap)
    {
        shadowMap.Bind();
        Gl.Clear(Gl.DepthBufferBit);

        // With the far sides in the map, a lit face never shadows itself.
        DrawFarSides(DrawPass.Shadow, _depthShader, _list.ShadowViewProjection);
    }

    private void DrawSolids(QualityResources resources, SceneLighting lighting)
    {
        UseLit(resources.Solid, resources, lighting);
        DrawBatches(DrawPass.Opaque);
        // Comes after the opaque batches, whose depth hides the outline's far sides wherever
        // something nearer was drawn.
        DrawFarSides(DrawPass.Outline, _outlineShader, _list.ViewProjection);
    }

    private void DrawSeeThrough(QualityResources resources, SceneLighting lighting)
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        // Surfaces drawn without depth writes are still hidden by solids but do not hide each
        // other.
        Rlgl.DisableDepthMask();
        UseLit(resources.Blended, resources, lighting);
        DrawBatches(DrawPass.Translucent);
        DrawQuads(_list.GroundQuads);

        // DrawQuads may have switched to the quad shader. The uniforms set by UseLit stay in the
        // program, so enabling it again is enough.
        resources.Blended.Use();
        // Fading batches write depth, so their nearer surfaces hide what is drawn behind them
        // afterwards.
        Rlgl.EnableDepthMask();
        DrawBatches(DrawPass.Fading);
        Rlgl.DisableDepthMask();
        DrawBatches(DrawPass.Blended);
        DrawQuads(_list.AirQuads);
        // Clearing depth obeys this mask, so leaving it off would keep this frame's depth from
        // being cleared in the next.
        Rlgl.EnableDepthMask();
    }

    private void Present(ShaderProgram shader, RenderTarget picture)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        // Mesh draws set the winding per batch, so it is put back here for this triangle and for
        // the window library.
        Gl.FrontFace(Gl.CounterClockwise);
        shader.Use();
        shader.Set("texel", Vector2.One / new Vector2(picture.Width, picture.Height));
        Rlgl.EnableTexture(picture.Texture);
        Rlgl.EnableVertexArray(_emptyArray);
        Rlgl.DrawVertexArray(0, 3);
        Count(3);

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    private void UseLit(ShaderProgram shader, QualityResources resources, SceneLighting lighting)
    {
        shader.Use();
        shader.Set("viewProjection", _list.ViewProjection * ToGlDepth);
        shader.Set("cameraPosition", _list.CameraPosition);
        shader.Set("shadowMatrix", _list.ShadowViewProjection * ToTexture);
        // A map 2048 wide gives a step of 1/2048; without a map the divisor is 1.
        shader.Set("shadowTexel", Vector2.One / (resources.ShadowMap?.Width ?? 1));
        LightingUniforms.Set(shader, lighting);
    }

    private void DrawFarSides(DrawPass pass, ShaderProgram shader, Matrix4x4 viewProjection)
    {
        const int CullFront = 0;
        const int CullBack = 1;
        shader.Use();
        shader.Set("viewProjection", viewProjection * ToGlDepth);
        Rlgl.SetCullFace(CullFront);
        DrawBatches(pass);
        // The other passes expect back faces to be culled, so this must be restored.
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawBatches(DrawPass pass)
    {
        // Walks the whole list for each pass, so batches of one pass keep their order in the list.
        foreach (var batch in _list.Batches)
        {
            if (batch.Pass != pass)
                continue;
            _meshes.Draw(batch);
            Count(batch.Indices.Count * batch.Instances.Count);
        }
    }

    private void DrawQuads(List<QuadVertex> vertices)
    {
        if (vertices.Count == 0)
            return;
        _quadShader.Use();
        _quadShader.Set("viewProjection", _list.ViewProjection * ToGlDepth);
        Rlgl.EnableVertexArray(_quadArray);
        Gl.Upload<QuadVertex>(
            Gl.ArrayBuffer,
            _quadBuffer,
            CollectionsMarshal.AsSpan(vertices),
            Gl.StreamDraw
        );
        // Culling is off so that quads show from either side.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DrawVertexArray(0, vertices.Count);
        Rlgl.EnableBackfaceCulling();
        Count(vertices.Count);
    }

    /// <summary>
    /// Takes vertices over all instances: 36 indices drawn 10 times add one call and 120 triangles.
    /// </summary>
    private void Count(int vertices)
    {
        DrawCalls++;
        Triangles += vertices / 3;
    }
}
