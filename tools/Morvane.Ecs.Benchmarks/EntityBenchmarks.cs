using BenchmarkDotNet.Attributes;

namespace Morvane.Ecs.Benchmarks;

/// <summary>The operations that systems repeat for every entity in every step. None may allocate.</summary>
[MemoryDiagnoser]
public class EntityBenchmarks
{
    /// <summary>Shares no factor with the group sizes, so picks fall all over the group.</summary>
    private const int Stride = 37;

    private Group<HordeEntity> _group = null!;
    private HordeEntity[] _entities = [];
    private int _pick;

    [Params(100, 10_000)]
    public int GroupSize { get; set; }

    [GlobalSetup]
    public void FillGroup()
    {
        var context = new HordeContext();
        _group = context.GetGroup(HordeMatcher.Health);
        for (var i = 0; i < GroupSize; i++)
            context.CreateEntity().AddHealth(i);

        _entities = [.. _group];
    }

    [Benchmark]
    public float Get() => NextEntity().health.value;

    [Benchmark]
    public void Replace() => NextEntity().ReplaceHealth(1f);

    [Benchmark]
    public void RemoveThenAdd()
    {
        var entity = NextEntity();
        entity.RemoveHealth();
        entity.AddHealth(1f);
    }

    [Benchmark]
    public float WalkGroup()
    {
        var total = 0f;
        foreach (var entity in _group)
            total += entity.health.value;

        return total;
    }

    private HordeEntity NextEntity()
    {
        _pick += Stride;
        if (_pick >= _entities.Length)
            _pick -= _entities.Length;

        return _entities[_pick];
    }
}
