/*
 * Collects submit requests and, for each distinct button, invokes one of the two events held on
 * its entity.
 */
namespace Morvane;

/// <summary>Runs the reactions of each submitted button, once however often it was clicked.</summary>
public sealed class ButtonSubmitSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    private readonly HashSet<UiEntity> _executedBuffer = [];

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.SubmitRequest);

    protected override bool Filter(InputEntity entity) => entity.hasSubmitRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        // The set outlives the call; without clearing, a button submitted once would be ignored in
        // later runs.
        _executedBuffer.Clear();
        foreach (var request in entities)
        {
            var button = request.submitRequest.value;
            // Three requests for one button give one Submit and two destroyed requests; the first
            // is left to the component's declared cleanup.
            if (_executedBuffer.Add(button))
                Submit(button);
            else
                request.Destroy();
        }
    }

    private static void Submit(UiEntity button)
    {
        // Read now, not at the click, so an earlier reaction can still switch this button off.
        if (button is { isInteractable: true, hasOnSubmitAction: true })
            button.onSubmitAction.value.Invoke();
        else if (button is { isInteractable: false, hasOnNonInteractableSubmitAction: true })
            button.onNonInteractableSubmitAction.value.Invoke();
    }
}
