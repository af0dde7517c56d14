/*
 * Compares the order that the contexts and generated systems really have with text files kept
 * beside the tests. Adding, removing or moving a component or system makes a test fail until the
 * matching catalogue is changed too.
 */
namespace Morvane.Tests;

/// <summary>Guards the order of components and of generated systems against an accidental change.</summary>
public sealed class CatalogueTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Every_component_has_its_catalogued_index()
    {
        var actual = _contexts.allContexts.SelectMany(context =>
            context.Info.ComponentNames.Select((name, index) => $"{context}\t{index}\t{name}")
        );

        // The first line of the table is skipped. Both sides are sorted, so the file's line order
        // is free; the index inside each line is what pins a component's place.
        Assert.Equal(Expected("components.tsv").Skip(1).Order(), actual.Order());
    }

    [Fact]
    public void Event_systems_run_in_the_catalogued_order()
    {
        Feature[] features =
        [
            new GameEventSystems(_contexts),
            new MetaEventSystems(_contexts),
            new UiEventSystems(_contexts),
            new InputEventSystems(_contexts),
        ];

        // Flattened feature by feature, so the list above is part of the expected order.
        var actual = features
            .SelectMany(feature => feature.ExecuteSystems)
            .Select(system => system.GetType().Name);

        Assert.Equal(Expected("event-systems.txt"), actual);
    }

    [Fact]
    public void Cleanup_systems_run_in_the_catalogued_order()
    {
        Feature[] features =
        [
            new InputCleanupSystems(_contexts),
            new GameCleanupSystems(_contexts),
            new MetaCleanupSystems(_contexts),
            new UiCleanupSystems(_contexts),
        ];

        var actual = features
            .SelectMany(feature => feature.CleanupSystems)
            .Select(system => system.GetType().Name);

        Assert.Equal(Expected("cleanup-systems.txt"), actual);
    }

    private static string[] Expected(string file) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Ecs", "Catalogue", file));
}
