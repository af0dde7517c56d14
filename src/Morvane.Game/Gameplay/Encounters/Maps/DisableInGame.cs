namespace Morvane;

/// <summary>Hides an object that is only there for whoever lays the scene out.</summary>
public sealed class DisableInGame : SceneBehaviour
{
    protected override void OnCreated() => Owner.SetActive(false);
}
