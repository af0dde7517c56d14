namespace Morvane;

/// <summary>A scene to load, and the round to play in it.</summary>
[ShortForm(nameof(sceneName), nameof(stageConfig), nameof(botsToSpawn))]
public sealed class LevelConfig : IValidated, ICrossChecked
{
    /// <summary>The scene's file name.</summary>
    public string sceneName = null!;

    /// <summary>Not read.</summary>
    public Sprite? icon;

    /// <summary>Not read.</summary>
    public LevelMetaData metaData = new();

    /// <summary>The round played here. Only a menu scene has none.</summary>
    public StageConfig? stageConfig;

    /// <summary>The number of rival cars.</summary>
    public int botsToSpawn = 4;

    public void Validate(ContentReport report) => report.RequireNotNegative(botsToSpawn);

    public void CrossCheck(ContentLibrary library, ContentReport report) =>
        report.Require(
            library.SceneNames.Contains(sceneName),
            $"no scene is called '{sceneName}'",
            nameof(sceneName)
        );
}

/// <summary>Room for further facts about a level; there are none.</summary>
public sealed class LevelMetaData;
