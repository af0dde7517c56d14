/*
 * Checks lookups that turn a key into an entity: a panel by its index and a window by its
 * reference.
 */
namespace Morvane.Tests;

public sealed class LookupTests
{
    [Fact]
    public void An_indexed_entity_is_found_only_while_it_is_a_panel()
    {
        var ui = new Contexts().ui;
        var panel = ui.CreateEntity();
        panel.AddIndex(1);
        Assert.Null(ui.GetPanelEntityWithIndex(1));

        panel.isPanel = true;
        panel.ReplaceIndex(2);
        Assert.Null(ui.GetPanelEntityWithIndex(1));
        Assert.Same(panel, ui.GetPanelEntityWithIndex(2));

        // Losing the panel flag is enough to drop the entity from the lookup, though its index
        // stays 2.
        panel.isPanel = false;
        Assert.Null(ui.GetPanelEntityWithIndex(2));
    }

    [Fact]
    public void A_window_is_requested_by_its_reference_and_an_unknown_one_is_refused()
    {
        var (contexts, reference) = (Contexts.sharedInstance, new SmartReference());
        var (window, request) = (contexts.ui.CreateEntity(), contexts.input.CreateEntity());
        window.AddSmartReference(reference);

        request.AddWindowOpenRequest(reference);

        Assert.Same(window, request.windowOpenRequest.value);
        Assert.Throws<EcsException>(() => request.AddWindowCloseRequest(new SmartReference()));
        // The refused request must leave no component behind.
        Assert.False(request.hasWindowCloseRequest);
        // Drops the shared contexts, so that the window made here does not reach other tests.
        Contexts.sharedInstance = null;
    }
}
