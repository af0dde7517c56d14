namespace Morvane;

/// <summary>Binds the configurations of this run's cohort. It runs before the features' own installers.</summary>
public sealed class ABTestInstaller : AssetInstaller
{
    /// <summary>The default configuration and its variants.</summary>
    public ABTestConfigMap configMap = null!;

    public override void InstallBindings(Container container)
    {
        var configuration = configMap.GetGameConfig();
        container.BindInstance(configMap);
        container.BindInstance(configuration);
        foreach (var config in configuration.configs)
        {
            container.BindInstance(config.GetType(), config);
            container.QueueForInjection(config);
        }

        container.Bind<ABTestConsoleCommands>().NonLazy();
    }
}
