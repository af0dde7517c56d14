namespace Morvane;

/// <summary>A picture that follows the pointer and changes its size while it is pressed.</summary>
public sealed class CustomMousePointer : SceneBehaviour
{
    public float downScale = 1f;
    public float upScale = 1f;

    /// <summary>How quickly the size follows, per second.</summary>
    public float scaleSpeed;

    protected override void OnFrame()
    {
        var target = new Vector3(Runtime.Input.IsPointerHeld ? downScale : upScale);
        Transform.Position = new Vector3(Runtime.Input.PointerPosition, 0f);
        Transform.LocalScale = Vector3.Lerp(
            Transform.LocalScale,
            target,
            Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f)
        );
    }
}
