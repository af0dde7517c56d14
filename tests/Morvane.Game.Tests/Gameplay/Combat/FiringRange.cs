/*
 * Brings a TestGame to a round that is under way and lets combat tests arm the player, place
 * targets and pass time. Run and RunUntil both advance through ClearOthers, which marks for
 * destruction whatever has health but is neither the player nor a recorded target. Targets
 * therefore have to come from AddTarget. Time passed directly through Game skips that clearing.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>A real round with the player alone in it, facing +z, and targets that stand where they are put.</summary>
internal sealed class FiringRange : IDisposable
{
    /// <summary>
    /// Membership is what spares an entity from ClearOthers.
    /// </summary>
    private readonly HashSet<GameEntity> _targets = [];
    /// <summary>
    /// Shared by the targets so that they count as allies; a test that wants them hostile to each
    /// other replaces the team.
    /// </summary>
    private readonly Team _targetTeam = new();

    /// <summary>
    /// Property initializers run before the constructor body, so Game already exists here.
    /// </summary>
    public FiringRange() => StartRound();

    public TestGame Game { get; } = new();

    public GameContext Context => Game.Contexts.game;

    public GameEntity Player => Context.playerEntity!;

    public WeaponsService Weapons => Game.Get<WeaponsService>();

    public void StartRound()
    {
        Game.StartRound();
        // Supplies a running stage where the round has none, as the wait below would otherwise
        // time out.
        if (!Context.hasStage)
            Context.SetStage(new StageConfig()).AddStageState(StageState.GoingOn);
        RunUntil(Context.IsStageGoingOn);
        Run(0.1f);

        // A level-up would stop the round for a choice.
        Player.ReplaceNextLevelExperience(int.MaxValue);
    }

    public T Load<T>(string path)
        where T : DataAsset => Game.Get<ContentLibrary>().Load<T>(path);

    /// <summary>Leaves the player with one weapon, or with none.</summary>
    public void Arm(Weapon? weapon)
    {
        // The ids must be used before the slots are cleared, since afterwards nothing here would
        // lead to the old weapon entities.
        foreach (var id in Player.equippedWeapons.value.Values)
            Context.GetEntityWithId(id)!.isDestroy = true;
        Player.equippedWeapons.value.Clear();
        if (weapon is not null)
            Weapons.UpgradeToWeapon(weapon);
        Run(0.1f);
    }

    /// <param name="offset">From the player.</param>
    public GameEntity AddTarget(Vector3 offset, float health)
    {
        var target = Context.CreateEntity();
        target.isEnemy = true;
        target.AddTeam(_targetTeam);
        target.AddHealth(health);
        target.AddMaxHealth(health);
        // The player's height is dropped first, so the offset's Y is measured from zero and not
        // from the car.
        target.AddPosition(Player.position.value with { Y = 0f } + offset);
        target.AddVelocity(Vector3.Zero);
        target.AddLoadViewRequest(MakeTargetView());
        _targets.Add(target);
        return target;
    }

    /// <summary>
    /// The condition stays false, so the run lasts for the full time and its result is of no
    /// interest.
    /// </summary>
    public void Run(float seconds) => Game.TryRunUntil(() => ClearOthers(done: false), seconds);

    public void RunUntil(Func<bool> condition, float timeout = 10f) =>
        Assert.True(Game.TryRunUntil(() => ClearOthers(condition()), timeout), "Timed out.");

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The capsule's centre lies at half its height, 1.2 of 2.4, so it stands on the target's
    /// position. BlinkOnHealthLost drives the blink that the damage tests read from the renderer.
    /// </summary>
    private Template MakeTargetView()
    {
        var root = new SceneObject("Target") { Layer = Game.Get<ContentLibrary>().Layers.IndexOf("Enemies") };
        root.Add(new SceneObjectEntity { hasExternalEntityCreator = true });
        root.Add<EntityReference>();
        root.Add(
            new CapsuleCollider
            {
                Radius = 0.45f,
                Height = 2.4f,
                Center = new Vector3(0f, 1.2f, 0f),
            }
        );
        root.Add<ModelRenderer>();
        root.Add<BlinkOnHealthLost>();
        return new Template(root);
    }

    /// <summary>
    /// Hands done back unchanged so that the clearing can ride along in a run's condition. Callers
    /// evaluate their own condition first, so it sees the fighters before this pass marks them.
    /// </summary>
    private bool ClearOthers(bool done)
    {
        foreach (var fighter in Context.GetGroup(GameMatcher.Health))
        {
            if (!fighter.isPlayer && !_targets.Contains(fighter))
                fighter.isDestroy = true;
        }

        return done;
    }
}
