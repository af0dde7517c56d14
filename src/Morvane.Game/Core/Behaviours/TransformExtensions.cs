namespace Morvane;

public static class TransformExtensions
{
    /// <summary>A direct child of that name, or else the first one found below the children.</summary>
    public static Transform? FindRecursive(this Transform transform, string name) =>
        transform.Children.FirstOrDefault(child => child.Owner.Name == name)
        ?? transform
            .Children.Select(child => child.FindRecursive(name))
            .FirstOrDefault(found => found is not null);

    public static void SiblingsSetAcitve(this Transform transform, bool active)
    {
        var parent =
            transform.Parent
            ?? throw new InvalidOperationException($"{transform} has no parent, and so no siblings.");
        foreach (var sibling in parent.Children.Where(child => child != transform).ToArray())
            sibling.Owner.SetActive(active);
    }

    /// <summary>Turns about the transform's own axes, by Euler angles in degrees.</summary>
    public static void Turn(this Transform transform, Vector3 angles) =>
        transform.LocalRotation = Quaternion.Normalize(transform.LocalRotation * Rotations.Euler(angles));

    /// <summary>The names from the root down, each after a slash.</summary>
    public static string GetScenePath(this Transform transform) => transform.Owner.Path;
}
