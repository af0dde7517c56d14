namespace Morvane;

/// <summary>Knows the player's car and its own resting scale. It shows nothing.</summary>
public sealed class PlayerDirectionAndSpeedIndicator : PlayerCarView
{
    public GameEntity? Player { get; private set; }

    public Vector3 StartScale { get; private set; }

    protected override void OnCreated()
    {
        StartScale = Transform.LocalScale;
        base.OnCreated();
    }

    protected override void Watch(GameEntity player) => Player = player;
}
