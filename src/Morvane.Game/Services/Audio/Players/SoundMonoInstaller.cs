namespace Morvane;

/// <summary>Binds the two shared sound players, each under its id.</summary>
public sealed class SoundMonoInstaller : SceneInstaller
{
    public const string IngameId = "Ingame";
    public const string UiId = "UI";

    public SoundPlayer ingameSoundPlayer = null!;
    public SoundPlayer uiSoundPlayer = null!;

    public override void InstallBindings(Container container)
    {
        container.BindInstance(ingameSoundPlayer).WithId(IngameId);
        container.BindInstance(uiSoundPlayer).WithId(UiId);
    }
}
