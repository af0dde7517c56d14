namespace Morvane;

/// <summary>A <see cref="Manager{T}"/> that outlives the scene it came with.</summary>
public abstract class PersistentManager<T> : Manager<T>
    where T : PersistentManager<T>, new()
{
    protected override void OnQuit() { }

    private protected override void OnRegistered() => Runtime.Scenes.KeepAcrossScenes(Owner);
}
