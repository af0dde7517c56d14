/*
 * Binds the scene's mixer and sound pool as instances, along with AudioService, whose constructor
 * takes that pool.
 */
namespace Morvane;

public sealed class AudioInstaller : SceneInstaller
{
    public SoundMixer mixer = null!;
    public AudioPoolService audioPool = null!;

    public override void InstallBindings(Container container)
    {
        container.BindInstance(mixer);
        container.BindInstance(audioPool);
        container.Bind<AudioService>();
    }
}
