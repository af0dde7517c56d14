/*
 * Computes user properties at start-up and sends each through a set-once call. Initialize in the
 * base class gets the value from the subclass's TakeValue, which may also write to storage: the
 * install day is saved when absent, and the count of days played is advanced. Days since install
 * reads the saved install day, so that day must be stored first.
 */
using System.Globalization;

namespace Morvane;

/// <summary>Sets one user property at start-up. The service keeps the value of the very first start.</summary>
public abstract class SetOnceUserPropertySystem(string property) : IInitializeSystem
{
    [Inject]
    protected readonly IStorageService _storage = null!;

    [Inject]
    private readonly ProductAnalyticsClient _client = null!;

    [Inject]
    private readonly EngineTime _time = null!;

    /// <summary>
    /// A UTC date without a time, so subtracting two of them gives whole days: 1 May to 4 May is 3.
    /// </summary>
    protected DateTime Today => _time.Now.ToUniversalTime().Date;

    public void Initialize() => _client.SetOnceUserProperty(property, TakeValue());

    protected abstract object TakeValue();
}

public sealed class SetInstallDayUserPropertySystem() : SetOnceUserPropertySystem(UserPropertyKeys.installDay)
{
    protected override object TakeValue()
    {
        if (!_storage.HasKey(SaveKeys.installDay))
            _storage.SetDate(SaveKeys.installDay, Today);

        return _storage.GetDate(SaveKeys.installDay).ToString("dd.MM.yyyy", CultureInfo.InvariantCulture);
    }
}

public sealed class SetDaysSinceInstallUserPropertySystem()
    : SetOnceUserPropertySystem(UserPropertyKeys.daysSinceInstall)
{
    protected override object TakeValue() => (Today - _storage.GetDate(SaveKeys.installDay)).Days;
}

public sealed class SetDaysPlayedUserPropertySystem() : SetOnceUserPropertySystem(UserPropertyKeys.daysPlayed)
{
    protected override object TakeValue()
    {
        // The last day is read only once a total exists. With a total of 3 last saved yesterday,
        // the first start today gives 4 and a second one leaves it at 4.
        var isNewDay =
            !_storage.HasKey(SaveKeys.totalDaysPayed) || _storage.GetDate(SaveKeys.lastDayPlayed) != Today;
        var total = _storage.GetInt(SaveKeys.totalDaysPayed) + (isNewDay ? 1 : 0);
        _storage.SetDate(SaveKeys.lastDayPlayed, Today);
        _storage.SetInt(SaveKeys.totalDaysPayed, total);
        return total;
    }
}

public sealed class SetAbGroupUserPropertySystem() : SetOnceUserPropertySystem(UserPropertyKeys.abGroup)
{
    [Inject]
    private readonly ABTestConfigMap _configMap = null!;

    protected override object TakeValue() => _configMap.GetGameConfig().Name;
}

/// <summary>Does nothing: the media source is known only once the attribution arrives, and is set then.</summary>
public sealed class SetMediaSourceUserPropertySystem : IInitializeSystem
{
    public void Initialize() { }
}
