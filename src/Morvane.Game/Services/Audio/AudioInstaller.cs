namespace Morvane;

public sealed class AudioInstaller : SceneInstaller
{
    public AudioConfig config = null!;
    public SoundMixer mixer = null!;
    public AudioPoolService audioPool = null!;

    public override void InstallBindings(Container container)
    {
        container.BindConfiguration(config);
        container.BindInstance(mixer);
        container.BindInstance(audioPool);
        container.Bind<AudioService>();
    }
}
