namespace Morvane;

/// <summary>Marks the object in the car's view that the gameplay camera follows and looks at.</summary>
public sealed class CameraFollowPoint : SceneBehaviour;
