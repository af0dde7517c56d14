namespace Morvane;

/// <summary>
/// Lets a contact weapon bite again and again. Such a weapon hurts only when something enters its trigger, so
/// after each bite the trigger is switched off for a while.
/// </summary>
[ShortForm(nameof(interval))]
public sealed class RepeatedBite : TriggerBehaviour
{
    /// <summary>Seconds from one bite to the next.</summary>
    public float interval = 1f;

    private Collider Jaws => field ??= Owner.Require<Collider>();

    private Action Opening => field ??= Open;

    public override void OnTriggerEntered(Collider other)
    {
        if (!Jaws.Enabled || FindOn<EntityReference>(other) is null)
            return;

        if (
            Owner.Require<EntityReference>().Entity is { } weapon
            && Contexts.game.OwnerOf(weapon) is { } biter
        )
            biter.isAttackRequest = true;
        Jaws.Enabled = false;
        CallAfter(interval, Opening);
    }

    public override void Validate(ContentReport report) => report.RequirePositive(interval);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Open();
    }

    private void Open() => Jaws.Enabled = true;
}
