namespace Morvane;

/// <summary>Keeps its object across scenes, unless another such object is kept already.</summary>
public sealed class Persistent : SceneBehaviour
{
    protected override void OnCreated()
    {
        if (Runtime.Scenes.FindAll<Persistent>().Count < 2)
        {
            Runtime.Scenes.KeepAcrossScenes(Owner);
            return;
        }

        Owner.SetActive(false);
        Owner.Destroy();
    }
}
