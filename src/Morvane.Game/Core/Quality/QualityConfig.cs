namespace Morvane;

/// <summary>Which devices get which graphics quality.</summary>
public sealed class QualityConfig : DataAsset
{
    /// <summary>What each level asks of a device, in any order.</summary>
    public List<QualitySetting> androidLevels = [];

    /// <summary>The lowest level that names the graphics device, or else the highest that the device meets.</summary>
    public QualityLevel GetQualityLevel(IDeviceFacts device)
    {
        var best = QualityLevel.FASTEST;
        foreach (var setting in androidLevels.OrderBy(setting => setting.level))
        {
            if (setting.gpuModels.Contains(device.GraphicsDeviceName))
                return setting.level;

            if (device.MemoryMegabytes >= setting.minMemory && device.ProcessorCount >= setting.minCpuCount)
                best = setting.level;
        }

        return best;
    }
}

public sealed class QualitySetting
{
    public QualityLevel level;

    /// <summary>Graphics devices that get this level outright.</summary>
    public List<string> gpuModels = [];

    /// <summary>The least system memory, in megabytes.</summary>
    public int minMemory;

    /// <summary>The least number of processor cores.</summary>
    public int minCpuCount;
}
