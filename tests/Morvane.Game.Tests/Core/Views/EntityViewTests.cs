/*
 * Checks how entities and pooled views share their lives: which callbacks a view's parts receive,
 * in what order, and when a view is used again. The constructor gives the template a Probe beside
 * the entity components, and Spawn asks for a view through a load request that is served while
 * frames run. Probe appends one word to Calls for each callback, so a single string proves both
 * order and number.
 */
namespace Morvane.Tests;

public sealed class EntityViewTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Template _template = new(new SceneObject("View"));

    public EntityViewTests()
    {
        _template.Root.Add<SceneObjectEntity>();
        _template.Root.Add<EntityReference>();
        _template.Root.Add<Probe>();
    }

    private GameContext Entities => _game.Get<Contexts>().game;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_destroyed_entity_takes_its_weapon_along_and_its_view_serves_the_next()
    {
        var first = Spawn(Vector3.Zero);
        var weapon = Entities.CreateEntity();
        var view = first.view.view;
        first.AddEquippedWeapon(weapon);
        // The flag only marks the entity; the frames that run afterwards take it, its weapon and
        // its view away.
        first.isDestroy = true;
        _game.RunFrames(2);
        Assert.False(first.IsEnabled || weapon.IsEnabled || view.IsActive);

        var second = Spawn(new Vector3(1f, 0f, 2f));
        Assert.Same(view, second.view.view);
        Assert.Same(second, view.Require<EntityReference>().Entity);
        Assert.Equal(new Vector3(1f, 0f, 2f), view.Transform.Position);
        // The probe lives on with its pooled view, so its text holds the whole first life, five
        // words, followed by the start of the second.
        Assert.Equal(
            "created registered linked unregistered destroyed created registered linked ",
            view.Require<Probe>().Calls
        );
        Assert.False(_template.Root.Require<SceneObjectEntity>().hasExternalEntityCreator);
    }

    [Fact]
    public void A_reset_parks_every_view_and_numbers_entities_afresh()
    {
        var view = Spawn(Vector3.Zero).view.view;
        _game.Get<DestroyService>().ResetGameContext();

        Assert.Equal(0, Entities.Count);
        // Numbering starts at 0 again although an entity existed before the reset.
        Assert.Equal(0, Entities.CreateEntity().id.value);
        Assert.Same(view, Spawn(Vector3.Zero).view.view);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Parts_hear_once_of_their_own_entity_whichever_ends_first(bool entityFirst)
    {
        // The nested object has an entity component of its own, so its probe must hear of that
        // entity and not also of the root's.
        var nested = new SceneObject("Nested");
        nested.Add<SceneObjectEntity>();
        nested.Add<Probe>();
        nested.Transform.SetParent(_template.Root.Transform);
        var made = _game.Get<IObjectPoolService>().Create(_template);
        made.Restart();
        _game.RunFrames(1);
        var entity = made.Require<SceneObjectEntity>().Entity!;
        var parts = made.FindAllInChildren<Probe>();

        if (entityFirst)
            entity.Destroy();
        made.DestroyNow();

        Assert.False(entity.IsEnabled);
        // Ending both the entity and the object must still yield one "destroyed" per probe.
        Assert.All(parts, part => Assert.Equal("created destroyed ", part.Calls));
    }

    private GameEntity Spawn(Vector3 position)
    {
        var entity = Entities.CreateEntity();
        entity.AddPosition(position);
        entity.AddLoadViewRequest(_template);
        _game.RunFrames(2);
        return entity;
    }

    private sealed class Probe : SceneBehaviour, ISceneObjectEntity, IEventListener, IComponentLink
    {
        public string Calls { get; private set; } = "";

        public void OnEntityCreated(Contexts contexts, GameEntity entity) => Calls += "created ";

        public void OnEntityDestroyed(Contexts contexts, GameEntity entity) => Calls += "destroyed ";

        public void RegisterEventListeners(GameEntity entity) => Calls += "registered ";

        public void UnregisterEventListeners(GameEntity entity) => Calls += "unregistered ";

        public void Link(GameEntity entity) => Calls += "linked ";
    }
}
