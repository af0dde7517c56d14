/*
 * Answers questions about tutorials from two places: finished flags live in storage, while
 * targets, onboarding levels and the current step live in the shared contexts. The target registry
 * and the level list are made on first use, so registering needs no earlier set-up call.
 */
namespace Morvane;

/// <summary>Knows which tutorials are finished, and what they can point at.</summary>
public sealed class OnboardingService(Contexts contexts, IStorageService storage)
{
    /// <summary>
    /// Holds running and idle tutorials alike; GetUniqueTutorialActionID counts only the completed
    /// ones. With completed tutorials of 3 and 4 steps, brainID 2 gives 9.
    /// </summary>
    private readonly Group<MetaEntity> _tutorials = contexts.meta.GetGroup(MetaMatcher.Tutorial);

    /// <summary>Made on first use, as a scene's targets may register before the systems are initialised.</summary>
    private Dictionary<string, TutorialTarget> Targets => EnsureTargetsRegistry();

    /// <summary>
    /// Keeps an existing registry, so calling it again loses no registered target.
    /// </summary>
    public Dictionary<string, TutorialTarget> EnsureTargetsRegistry()
    {
        if (!contexts.meta.hasTutorialTargetsRegistry)
            contexts.meta.SetTutorialTargetsRegistry([]);
        return contexts.meta.tutorialTargetsRegistry.value;
    }

    public void RegisterOnboardingLevel(int zoneIndex, int levelIndex)
    {
        if (!contexts.meta.hasOnboardingLevels)
            contexts.meta.SetOnboardingLevels([]);
        contexts.meta.onboardingLevels.value.Add(new(zoneIndex, levelIndex));
    }

    /// <summary>
    /// Compares both numbers by value, and is false while no level has been registered.
    /// </summary>
    public bool IsOnboardingLevel(int zoneIndex, int levelIndex) =>
        contexts.meta.hasOnboardingLevels
        && contexts.meta.onboardingLevels.value.Contains(new(zoneIndex, levelIndex));

    /// <summary>
    /// A later target with the same key replaces the earlier one.
    /// </summary>
    public void RegisterTutorialTarget(TutorialTarget target) => Targets[target.key] = target;

    /// <summary>Frees the target's key, whichever target holds it.</summary>
    public void UnregisterTutorialTarget(TutorialTarget target) => Targets.Remove(target.key);

    /// <summary>
    /// Null when no target holds the key, so callers must allow for that.
    /// </summary>
    public TutorialTarget? GetTutorialTarget(string key) => Targets.GetValueOrDefault(key);

    public bool IsTutorialFinished(string uniqueKey) => storage.GetBool(SaveKeys.tutorialPrefix + uniqueKey);

    public void SetTutorialFinished(string uniqueKey, bool isFinished, bool forceSave)
    {
        storage.SetBool(SaveKeys.tutorialPrefix + uniqueKey, isFinished);
        // Finishing a tutorial asks for a save by itself; clearing the flag does so only with
        // forceSave.
        contexts.meta.flagSaveRequest = isFinished || forceSave;
    }

    /// <summary>
    /// With no current step the value is null and input is allowed. A WaitTutorialAction allows it
    /// only if its allowGameplay is set, and a step of a type not listed here blocks it.
    /// </summary>
    public bool ShouldCurrentTutorialActionAllowGameplayInput() =>
        contexts.game.currentTutorialActionEntity?.currentTutorialAction.value
            is null
                or WaitForSuccessTutorialAction
                or WaitForSpecificGameStateChangeTutorialAction
                or WaitTutorialAction { allowGameplay: true };

    /// <summary>Numbers a step after those of all completed tutorials.</summary>
    public int GetUniqueTutorialActionID(int brainID) =>
        brainID
        + _tutorials
            .Select(entity => entity.tutorial.value)
            .Where(brain => brain.IsCompleted())
            .Sum(brain => brain.ActionCount);
}
