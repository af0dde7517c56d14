/*
 * Looks for finished waves first, then handles the save requests they raise.
 */
namespace Morvane;

public sealed class SaveSystem : InjectableFeature
{
    public SaveSystem(Contexts contexts)
        : base("Save System")
    {
        Add(new SaveOnWaveFinishedSystem(contexts));
        Add(new HandleSaveRequestSystem(contexts));
    }
}
