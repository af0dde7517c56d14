/*
 * Splits the purse's amount of one currency into chunks at game over and launches a burst of
 * particles. Each particle death requests one chunk, and the end of the burst requests the
 * remainder. A marker entity lives from the burst until the end, until the purse's collected flag
 * changes, or until this object is destroyed; DropingResourceCanvasGroup counts such markers.
 */
namespace Morvane;

/// <summary>
/// Pays one currency out of the purse when a round ends, a chunk for each particle that arrives. Needs a
/// <see cref="ParticleEmitter"/> beside it; <c>defaultAmount</c> is about how many particles fly.
/// </summary>
public sealed class DropResourcesParticle
    : DropParticles,
        IAnyGameStateListener,
        IMetaAnyCollectedListener,
        IMetaAnyCollectedRemovedListener
{
    /// <summary>
    /// Sent in place of a real amount, which is above zero for a chunk.
    /// </summary>
    private const int AllThatIsLeft = -1;

    /// <summary>The currency that it pays.</summary>
    public ResourceConfig resource = null!;

    /// <summary>Played for each particle that arrives.</summary>
    public ClipConfig? clip;

    [Inject]
    private RoundResourceService _purse = null!;

    [Inject]
    private AudioService _audioService = null!;

    private MetaContext _meta = null!;
    private MetaEntity? _dropping;
    private int _chunk;

    [Inject]
    public void Init(Contexts contexts)
    {
        _meta = contexts.meta;
        contexts
            .Listen(this)
            .To(particleDeath, PayChunk)
            .To(completed, PayRest)
            .ToMeta(listener =>
            {
                listener.AddAnyGameStateListener(this);
                listener.AddMetaAnyCollectedListener(this);
                listener.AddMetaAnyCollectedRemovedListener(this);
            });
        // Without this the marker would outlive the view, and the canvas groups would go on seeing
        // a pay-out.
        WhenDestroyed(EndDropping);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        var amount = _purse.GetAmount(resource);
        if (current != GameState.GameOver || amount <= 0)
            return;

        // Rounded up, so a positive amount gives a chunk of at least 1 and the division below
        // cannot be by zero. With 95 in the purse and a defaultAmount of 10, the chunk is 10 and
        // 95 / 10 + 1 gives 10 particles; with 3 it is 1, and 4 particles fly.
        _chunk = (int)MathF.Ceiling((float)amount / defaultAmount);
        Burst(amount / _chunk + 1);
        EndDropping();
        _dropping = _meta.CreateEntity();
        _dropping.AddResourcesDroping(resource);
    }

    public void OnAnyCollected(MetaEntity entity)
    {
        // The collected flag can sit on other meta entities too; only the purse's own ends this
        // pay-out.
        if (entity.hasRoundResources)
            EndDropping();
    }

    public void OnAnyCollectedRemoved(MetaEntity entity) => OnAnyCollected(entity);

    public override void Validate(ContentReport report)
    {
        base.Validate(report);
        // It divides the amount when the chunk is computed.
        report.RequirePositive(defaultAmount);
    }

    private void PayChunk()
    {
        RequestPayment(_chunk);
        _audioService.PlaySimple(clip);
    }

    private void PayRest()
    {
        EndDropping();
        RequestPayment(AllThatIsLeft);
    }

    private void RequestPayment(int amount) =>
        _meta
            .CreateEntity()
            .AddCollectRoundResourceRequestCompoent(
                new Resource { resourceType = resource, amount = amount }
            );

    private void EndDropping() => _dropping?.Destroy();
}
