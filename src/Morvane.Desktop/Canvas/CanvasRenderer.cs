/*
 * Owns the atlas, batch and painter, and runs them once a frame. Draw sets up blending and the
 * viewport, passes each visible item with its projection to the painter, flushes what is left, and
 * then sets blending, culling and the viewport for what follows.
 */
using Morvane.Engine;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>Draws all canvases over the scene, usually in a single call. It needs an open window.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    private readonly CanvasAtlas _atlas;
    private readonly CanvasBatch _batch;
    private readonly CanvasPainter _painter;

    public CanvasRenderer(FontLibrary fonts)
    {
        _atlas = new CanvasAtlas(fonts);
        _batch = new CanvasBatch(_atlas.Texture);
        _painter = new CanvasPainter(_atlas, _batch);
        // Waiting triangles point at pictures about to be overwritten, so they are drawn first.
        // The atlas keeps its texture when it clears, so the batch's id stays valid.
        _atlas.Clearing += _batch.Flush;
    }

    /// <summary>The draw calls of the last frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <param name="area">The game's part of the framebuffer, in pixels.</param>
    public void Draw(CanvasSystem canvases, Camera? mainCamera, Rect area)
    {
        // Draws what raylib still holds back, so that the scene lands beneath the canvases and
        // isn't affected by the state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);

        _batch.Begin(canvases.ScreenSize);
        for (var i = 0; i < canvases.Items.Count; i++)
        {
            var item = canvases.Items[i];
            if (item.Alpha <= 0f || item.Graphic.Color.A <= 0f || !item.Graphic.IsRunning)
                continue;
            if (CanvasProjection.Of(item, mainCamera, canvases.ScreenSize) is { } projection)
                _painter.Paint(item, projection);
        }

        _batch.Flush();

        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        _batch.Dispose();
        _atlas.Dispose();
    }
}
