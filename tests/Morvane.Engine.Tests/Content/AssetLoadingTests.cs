/*
 * Loads assets from YAML held in memory and compares the resulting objects field by field. It
 * covers the short ways to write a value, assets derived from a base, folders with shared
 * defaults, and references that load later. The libraries come from ContentFixture.Open, whose
 * Gadget type, palette and layer names the expected values depend on.
 */
using static Morvane.Engine.Tests.ContentFixture;

namespace Morvane.Engine.Tests;

public sealed class AssetLoadingTests
{
    [Fact]
    public void Values_are_read_in_their_short_forms()
    {
        var gadget = Open(
                ("icons/bolt.svg", """<svg viewBox="0 0 32 16"/>"""),
                ("icons/bolt", "border: 4"),
                (
                    "gadget",
                    """
                    !Gadget
                    limit: 2.5
                    sides: [left, Right]
                    offset: 2
                    facing: 90
                    tint: rust 0.5
                    response: [[0, 0], [2, 1], [3, 0]]
                    hits: [Ground, Cars]
                    icon: icons/bolt
                    reach: 3
                    effects: [!Burn 4, !Summon { helper: gadget }, !Burn]
                    steps: 7
                    """
                )
            )
            .Load<Gadget>("gadget");

        // A single number fills all three parts of a vector, and flag names combine in either
        // case.
        Assert.Equal(
            (2.5f, Sides.Left | Sides.Right, new Vector3(2f)),
            (gadget.limit, gadget.sides, gadget.offset)
        );
        // A single number for a rotation is degrees about the Y axis: 90 turns Z onto X.
        Assert.Equal(1f, gadget.facing.Rotate(Vector3.UnitZ).X, 1e-5f);
        // The palette's rust is pure red and 0.5 becomes its alpha. Ground and Cars are layers 1
        // and 2, hence bits 0b110.
        Assert.Equal((new Color(1f, 0f, 0f, 0.5f), new LayerMask(0b110)), (gadget.tint, gadget.hits));
        // The curve is linear between its points: from (0, 0) to (2, 1), time 0.5 gives 0.25.
        Assert.Equal(0.25f, gadget.response!.Evaluate(0.5f), 1e-5f);
        Assert.Equal((new Vector2(32f, 16f), true), (gadget.icon!.Size, gadget.icon.IsSliced));
        // A single number sets near alone; far keeps the 9 that Gadget starts with.
        Assert.Equal((3f, 9f), (gadget.reach.near, gadget.reach.far));
        Assert.Equal(4f, Assert.IsType<Burn>(gadget.effects[0]).strength);
        Assert.Same(gadget, Assert.IsType<Summon>(gadget.effects[1]).helper);
        Assert.Equal([7], gadget.steps);
    }

    [Fact]
    public void A_derived_asset_changes_only_what_it_names_and_leaves_its_base_alone()
    {
        var library = Open(
            ("guns/spare", "!Gadget { weight: 5, limit: 1 }"),
            (
                "guns/one",
                """
                !Gadget
                reach: [1, 2]
                partner: spare
                steps: [1]
                effects: [!Burn 1, !Burn 2, !Summon { helper: { weight: 3 } }]
                zones: { a: [1, 5], b: [2, 5], c: [3, 5] }
                """
            ),
            (
                "two",
                """
                base: guns/one
                reach: { far: 6 }
                partner: { limit: null }
                steps: !append [2]
                effects: { 0: { strength: 8 }, 1: !remove }
                zones: { a: { far: 7 }, b: !replace { far: 7 }, c: !remove }
                """
            )
        );
        // The derived asset is loaded before its base, so a change that leaked into the base would
        // show in the assertions below.
        var two = library.Load<Gadget>("two");
        var one = library.Load<Gadget>("guns/one");

        Assert.Equal((1f, 6f, 2f), (two.reach.near, two.reach.far, one.reach.far));
        // The derived partner is a changed copy of guns/spare: it keeps weight 5 and loses its
        // limit, while the base's partner still has limit 1.
        Assert.Equal((5f, null, 1f), (two.partner!.weight, two.partner.limit, one.partner!.limit));
        Assert.Equal([1, 2], two.steps);
        // Keys 0 and 1 count in the base's list. The first Burn becomes 8, the second goes, and
        // the Summon moves to index 1 with its default strength 0.
        Assert.Equal([8f, 0f], two.effects.Select(effect => effect.strength));
        // An entry that the derived file doesn't mention keeps pointing to the same helper object.
        Assert.Same(((Summon)one.effects[2]).helper, ((Summon)two.effects[1]).helper);
        // Changing zone a keeps its near of 1, whereas !replace starts b afresh, so its near is 0
        // and not the base's 2.
        Assert.Equal(
            [("a", 1f, 7f), ("b", 0f, 7f)],
            two.zones.Select(zone => (zone.Key, zone.Value.near, zone.Value.far))
        );
    }

    [Fact]
    public void Entries_of_a_folder_share_defaults_and_may_refer_to_each_other_in_a_circle()
    {
        var library = Open(
            (
                "kit",
                """
                !Folder
                each: !Gadget { weight: 4 }
                hammer: { partner: nail }
                nail: { partner: kit/hammer, weight: 2 }
                """
            )
        );
        // The weight of 4 comes from the folder's defaults, which nail overrides with 2. A partner
        // may be named by its short name or its full path.
        var hammer = library.Load<Gadget>("kit/hammer");

        Assert.Equal(("hammer", 4f, 2f), (hammer.Name, hammer.weight, hammer.partner!.weight));
        Assert.Same(hammer, hammer.partner.partner);
    }

    [Fact]
    public async Task An_asset_reference_delivers_in_a_later_frame_and_a_failed_one_gives_null()
    {
        var library = Open(("gadget", "!Gadget { later: gadget }"));
        var gadget = library.Load<Gadget>("gadget");
        Task<Gadget?> authored,
            missing;
        using (var engine = new TestEngine(library))
        {
            (authored, missing) = (
                gadget.later!.LoadAsync(),
                new AssetReference<Gadget>("nowhere").LoadAsync()
            );
            // The gadget is already loaded, yet its reference still isn't delivered within the
            // call.
            Assert.False(authored.IsCompleted);

            engine.RunFrames(2);
            // Once delivered, asking the same reference again completes at once. The failed one
            // completes as well, with a logged error in place of an exception.
            Assert.True(gadget.later.LoadAsync().IsCompleted && missing.IsCompleted);
            Assert.Contains("nowhere", Assert.Single(engine.TakeErrors()));
        }

        // Both tasks completed before the engine was disposed, so awaiting them here can't hang.
        Assert.Same(gadget, await authored);
        Assert.Null(await missing);
    }
}
