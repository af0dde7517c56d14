namespace Morvane;

/// <summary>Saves at once on quit and pause, after which the process may not get another frame.</summary>
public sealed class AutoSaveSystem
{
    public AutoSaveSystem(IApplicationEventService appEventService, IStorageService storageService)
    {
        appEventService.ApplicationQuit.Add(storageService.SaveImmiediate);
        appEventService.ApplicationPause.Add(isPause =>
        {
            if (isPause)
                storageService.SaveImmiediate();
        });
    }
}
