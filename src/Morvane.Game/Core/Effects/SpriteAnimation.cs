namespace Morvane;

/// <summary>Steps a material through the tiles of a sheet, row by row from the top left.</summary>
public sealed class SpriteAnimation : SceneBehaviour
{
    /// <summary>Tiles across.</summary>
    public int uvTieX = 1;

    /// <summary>Tiles down.</summary>
    public int uvTieY = 1;

    /// <summary>Tiles shown per second.</summary>
    public int fps = 10;

    /// <summary>Gets the tile as the vector <c>_MainTex</c>: its size, then its offset.</summary>
    public Material material = null!;

    /// <summary>Added to the number of the frame.</summary>
    public int startingFrame;

    private int _lastFrame = -1;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(uvTieX);
        report.RequirePositive(uvTieY);
    }

    protected override void OnFrame()
    {
        var seconds = Time.ScaledTime - Owner.Scene!.LoadTime;
        var frame = startingFrame + (int)(seconds * fps) % (uvTieX * uvTieY);
        if (frame == _lastFrame)
            return;

        _lastFrame = frame;
        var (width, height) = (1f / uvTieX, 1f / uvTieY);
        var (row, column) = Math.DivRem(frame, uvTieX);
        material.SetVector(
            ShaderParams.mainTexture,
            new Vector4(width, height, width * column, 1f - height - height * row)
        );
    }
}
