namespace Morvane;

/// <summary>Elements that can be marked as taken, with a random pick among the rest.</summary>
public sealed class AvailableList<T>
{
    private readonly List<AvailableElement<T>> _elements = [];

    public IReadOnlyList<AvailableElement<T>> Elements => _elements;

    public void Add(T value) => _elements.Add(new AvailableElement<T>(value));

    /// <summary>Null when none is available.</summary>
    public AvailableElement<T>? GetRandomAvailable(RandomSource random) =>
        _elements.FindAll(element => element.IsAvailable).GetRandom(random);
}

public sealed class AvailableElement<T>(T value)
{
    public T Value { get; } = value;

    public bool IsAvailable { get; set; } = true;
}
