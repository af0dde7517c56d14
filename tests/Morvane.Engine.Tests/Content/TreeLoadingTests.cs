/*
 * Loads templates and scenes from YAML and checks the object trees that come out, above all where
 * references between their parts lead. Wheel is nested twice in Car, and other files derive from
 * or copy these two, so the same written path has to lead to different objects. Children and Child
 * walk the loaded trees for the assertions.
 */
using static Morvane.Engine.Tests.ContentFixture;

namespace Morvane.Engine.Tests;

public sealed class TreeLoadingTests
{
    /// <summary>
    /// The Hub carries two Linkers, a plain one that points back to the root and a disabled one
    /// named spare, so that a reference can be seen to choose between them.
    /// </summary>
    private static readonly (string, string) Wheel = (
        "wheel",
        """
        !Template
        Linker: { target: /Hub, power: 1 }
        children:
          Hub:
            Linker: { next: / }
            Linker.spare: { enabled: false }
          Cap:
        """
    );

    /// <summary>
    /// Left takes the wheel as it is, while Right replaces its target. That /Hub is written here
    /// and so means the car's own Hub.
    /// </summary>
    private static readonly (string, string) Car = (
        "car",
        """
        !Template
        layer: Cars
        Linker: { next: /Left/Hub@Linker.spare, spawns: //Right }
        children:
          Hub:
          Left: wheel
          Right: { base: wheel, position: [1, 0, 0], Linker: { target: /Hub } }
        """
    );

    [Fact]
    public void References_start_from_the_root_of_the_file_they_are_written_in()
    {
        var car = Open(Wheel, Car).Load<Linker>("car");
        var (left, right) = (Child(car.Owner, "Left"), Child(car.Owner, "Right"));

        // The same text "/Hub" gives two results: Left's comes from the wheel's file and stays
        // inside Left, while Right's comes from the car's file and starts at the car.
        Assert.Equal("/car/Left/Hub", left.Find<Linker>()!.target!.Owner.Path);
        Assert.Equal("/car/Hub", right.Find<Linker>()!.target!.Owner.Path);
        Assert.Same(right, Child(right, "Hub").Find<Linker>()!.next!.Owner);
        Assert.Equal(("/car/Left/Hub", false), (car.next!.Owner.Path, car.next.Enabled));
        Assert.Same(right, car.spawns!.Root);
        // Cars is layer 2, and the layer set on the car's root reaches down into the nested wheel.
        Assert.Equal(2, Child(left, "Hub").Layer);
    }

    [Fact]
    public void A_derived_template_changes_adds_and_removes_nested_parts()
    {
        var library = Open(
            Wheel,
            Car,
            (
                "van",
                """
                base: car
                children:
                  Left: { Linker: { power: 5 } }
                  Left/Cap: !remove
                  Left/Hub/Spike: { Linker: { next: / } }
                  //Right: { Linker: !remove, children: { Hub: { Linker: { next: . } } } }
                """
            )
        );
        var van = library.LoadTemplate("van").Root;
        var left = Child(van, "Left");

        // The patch names just power, so the target inherited from the wheel stays and now lies
        // under the van.
        Assert.Equal(
            (5, "/van/Left/Hub"),
            (left.Find<Linker>()!.Power, left.Find<Linker>()!.target!.Owner.Path)
        );
        Assert.Equal(["Hub"], Children(left).Select(child => child.Name));
        // Spike is added deep inside the wheel but written in the van's file, so its "/" is the
        // van and not the wheel.
        Assert.Same(van, Child(Child(left, "Hub"), "Spike").Find<Linker>()!.next!.Owner);
        Assert.Null(Child(van, "Right").Find<Linker>());
        // Loaded after the van, the car still has the wheel's power of 1, so the patch did not
        // reach its base.
        Assert.Equal(1, Child(library.LoadTemplate("car").Root, "Left").Find<Linker>()!.Power);
    }

    [Fact]
    public void A_scene_places_copies_that_each_refer_to_their_own_parts()
    {
        var library = Open(
            Wheel,
            (
                "scenes/yard",
                """
                !Scene
                children:
                  Tyre: { base: wheel, scale: 2, copies: [[4, 9], [1, 2, 3, 90, 1.5], { Linker: { power: 7 } }] }
                """
            )
        );
        using var engine = new TestEngine(library);
        engine.Runtime.Scenes.Load("yard");
        // The Linkers on the hubs have no target, so the filter leaves the root Linker of each
        // tyre.
        var tyres = engine
            .Runtime.Scenes.FindAll<Linker>()
            .Where(linker => linker.target is not null)
            .ToList();

        // Going from the target up to its parent gives the tyre that owns it, which would be the
        // same name three times if the copies shared one Hub.
        Assert.Equal(["Tyre 1", "Tyre 2", "Tyre 3"], tyres.Select(tyre => tyre.target!.Parent!.Owner.Name));
        Assert.Equal([1, 1, 7], tyres.Select(tyre => tyre.Power));
        // Two numbers place a copy on the ground as x and z. Five are a position, a turn about Y
        // and a scale, which multiplies the shared one: 1.5 times 2 is 3.
        Assert.Equal(new Vector3(4f, 0f, 9f), tyres[0].Transform.Position);
        Assert.Equal(new Vector3(3f), tyres[1].Transform.LocalScale);
        Assert.Equal(90f, tyres[1].Transform.EulerAngles.Y, 1e-3f);
        // The wheel exists as a template, but looking it up as a scene gives null.
        Assert.Null(library.FindScene("wheel"));
    }

    private static IEnumerable<SceneObject> Children(SceneObject parent) =>
        parent.Transform.Children.Select(child => child.Owner);

    /// <summary>
    /// Single throws when the name is missing or occurs twice among the direct children, so a
    /// lookup is itself a check of the tree.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name) =>
        Children(parent).Single(child => child.Name == name);
}
