namespace Morvane;

public static class ConfigurationBinding
{
    /// <summary>
    /// Binds a feature's own settings, unless the game-wide list, which a test cohort can change, has
    /// already bound some of that type.
    /// </summary>
    public static void BindConfiguration<T>(this Container container, T configuration)
        where T : DataAsset
    {
        if (!container.HasBinding(typeof(T)))
            container.BindInstance(configuration);
    }
}
