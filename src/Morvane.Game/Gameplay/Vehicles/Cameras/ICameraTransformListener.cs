namespace Morvane;

/// <summary>Hears whenever the main camera has moved or turned.</summary>
public interface ICameraTransformListener
{
    void OnCameraTransform(Transform cameraTransform);
}
