namespace Morvane;

/// <summary>Hands out copies of templates, and takes them back for reuse.</summary>
public interface IObjectPoolService
{
    /// <summary>A reused copy keeps its state; it is only placed, activated and started again.</summary>
    SceneObject Create(Template template, Vector3 position, Quaternion rotation);

    /// <summary>At the origin, without rotation.</summary>
    SceneObject Create(Template template);

    /// <summary>Gives an object back.</summary>
    void Destroy(SceneObject obj);

    /// <summary>Makes parked copies now, so that play need not.</summary>
    void Prewarm(Template template, int count);

    void Prewarm(PrewarmConfig prewarmConfig);
}
