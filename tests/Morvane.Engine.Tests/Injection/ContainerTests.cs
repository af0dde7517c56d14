/*
 * Exercises dependency injection at two levels. One test loads a scene whose installer binds
 * parts, then a second scene whose inactive garage must receive them, so the load order matters.
 * The other resolves from a bare container and reads the exception text, using records whose
 * constructors ask for one another.
 */
namespace Morvane.Engine.Tests;

public sealed class ContainerTests
{
    private interface IPart;

    [Fact]
    public void A_later_scene_gets_shared_services_also_in_inactive_objects_and_base_classes()
    {
        using var engine = new TestEngine();
        var core = new SceneObject("Core");
        core.Add<SceneContainer>().sharedWithLaterScenes = true;
        core.Add<PartsInstaller>();
        var hidden = new SceneObject("Hidden").Add<Garage>().Owner;
        hidden.SetActive(false);
        engine.DefineScene("core", core);
        engine.DefineScene("menu", hidden);

        var services = engine.Runtime.Scenes.Load("core").Container!;
        var garage = Assert.Single(engine.Runtime.Scenes.Load("menu").FindAll<Garage>(includeInactive: true));

        // The list takes the bindings without an id, in the order they were bound, so "boot" stays
        // out of it.
        Assert.Equal(["front", "rear"], garage.Parts.Cast<Wheel>().Select(wheel => wheel.Place));
        // Wheel is a record, so Equal would accept a copy; Same demands the very instance that the
        // core scene's container hands out.
        Assert.Same(services.Resolve<IPart>("spare"), garage.Spare);
    }

    [Theory]
    [InlineData(0, "IPart is not bound. Asked for by Car -> Axle.")]
    [InlineData(1, "Car depends on itself. Asked for by Car -> Axle -> Trailer.")]
    [InlineData(2, "IPart is bound more than once. Asked for by Car -> Axle.")]
    public void A_bad_binding_names_the_chain_that_asked(int trailers, string message)
    {
        var container = new Container();
        container.Bind<Car>();
        container.Bind<Axle>();
        // One Trailer closes the loop, since it needs a Car again. Two make the IPart that Axle
        // asks for ambiguous, so the chain ends at Axle.
        for (var i = 0; i < trailers; i++)
            container.Bind<IPart>().To<Trailer>();

        Assert.Equal(message, Assert.Throws<InjectionException>(() => container.Resolve<Car>()).Message);
    }

    private sealed record Wheel(string Place) : IPart;

    private sealed record Trailer(Car Car) : IPart;

    private sealed record Axle(IPart Part);

    private sealed record Car(Axle Axle);

    private sealed class PartsInstaller : SceneInstaller
    {
        public override void InstallBindings(Container container)
        {
            container.Bind<IPart>().To<Wheel>().WithArguments("front").NonLazy();
            container.Bind<IPart>().To<Wheel>().WithArguments("rear");
            container.Bind<IPart>().To<Wheel>().WithArguments("boot").WithId("spare");
        }
    }

    private abstract class Building : SceneBehaviour
    {
        /// <summary>
        /// Private in the base class, so a search of Garage's own fields alone would leave it null.
        /// </summary>
        [Inject(Id = "spare")]
        private readonly IPart _spare = null!;

        public IPart Spare => _spare;
    }

    private sealed class Garage : Building
    {
        public List<IPart> Parts { get; private set; } = [];

        [Inject]
        private void Init(List<IPart> parts) => Parts = parts;
    }
}
