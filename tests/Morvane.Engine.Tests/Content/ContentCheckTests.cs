/*
 * Checks what a content library reports about faulty files: the file, the line and a helpful
 * message, without follow-up errors. Test files are opened next to a few sound neighbours that
 * they can refer to or clash with. Further tests cover loading from a library with errors, finding
 * unused files, and surviving thousands of randomly damaged files.
 */
using static Morvane.Engine.Tests.ContentFixture;

namespace Morvane.Engine.Tests;

public sealed class ContentCheckTests
{
    /// <summary>
    /// These must stay free of errors themselves, because the tests expect exact lists. The
    /// spring's id of 1 is there to collide with, and the axle's Hub to be searched for.
    /// </summary>
    private static readonly (string, string)[] Neighbours =
    [
        ("parts/spring", "!Gadget { id: 1 }"),
        ("parts/axle", "!Template { children: { Hub: } }"),
        ("texts", "!Phrases { keys: [known] }"),
    ];

    [Theory]
    [InlineData("!Gadjet", 1, "did you mean 'Gadget'?")]
    [InlineData("weight: 1", 1, "expected a base, or a tag")]
    [InlineData("!Gadget\nwieght: 1", 2, "did you mean 'weight'?")]
    [InlineData("!Gadget\nweight: heavy", 2, "expected a number, found 'heavy'")]
    [InlineData("!Gadget\nlimit: 1\nweight: 0", 3, "weight must be above 0")]
    [InlineData("!Gadget\nweight: 1\nweight: 2", 3, "written twice")]
    [InlineData("!Gadget\nweight: 1\n  limit: 2", 3, "not valid YAML")]
    [InlineData("!Gadget\nreach: null", 2, "cannot be null")]
    [InlineData("!Gadget\nreach: [5, 1]", 2, "near must not be beyond far")]
    [InlineData("!Gadget\noffset: [1, 2]", 2, "expected [x, y, z]")]
    [InlineData("!Gadget\ntint: rusk", 2, "did you mean 'rust'?")]
    [InlineData("!Gadget\ntint: #ff0000", 2, "in quotes")]
    [InlineData("!Gadget\nhits: [Gruond]", 2, "did you mean 'Ground'?")]
    [InlineData("!Gadget\nsteps: !apend [1]", 2, "did you mean 'append'?")]
    [InlineData("!Gadget\npartner: spring", 2, "did you mean 'parts/spring'?")]
    [InlineData("!Gadget\nlater: texts", 2, "'texts' is a Phrases")]
    [InlineData("!Gadget\npartner: parts/axle", 2, "is a template")]
    [InlineData("!Gadget\neffects:\n- { strength: 1 }", 3, "which kind of Effect")]
    [InlineData("!Gadget\neffects:\n- !Summon", 3, "expected a Gadget for 'helper'")]
    [InlineData("!Gadget\ntitle: unknown", 2, "no translation for 'unknown'")]
    [InlineData("base: bad", 1, "circle")]
    [InlineData("!Template\nLinkr:", 2, "did you mean 'Linker'?")]
    [InlineData(
        "!Template\nLinker: { target: //Hob }\nchildren: { A: parts/axle }",
        2,
        "did you mean 'Hub'?"
    )]
    [InlineData(
        "!Template\nLinker: { target: //Hub }\nchildren: { A: parts/axle, B: parts/axle }",
        2,
        "equally near"
    )]
    [InlineData("!Template\nLinker: { next: parts/axle }", 2, "has no Linker")]
    [InlineData("base: parts/axle\nchildren:\n  Hob/Nut:", 3, "no child 'Hob'")]
    [InlineData("!Template\nchildren: { Again: bad }", 1, "inside itself")]
    public void A_mistake_is_reported_once_with_its_place_and_what_was_expected(
        string text,
        int line,
        string message
    )
    {
        // Single also fails on a second error, so one mistake must not set off others.
        var error = Assert.Single(Open([.. Neighbours, ("bad", text)]).Check().Errors);

        Assert.Equal(("bad.yaml", line), (error.File, error.Line));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_failed_load_lists_the_errors_of_every_file_and_never_hands_out_the_broken_asset()
    {
        // File a has two unreadable values. File b repeats the id of parts/spring, and since the
        // uniqueness rule runs for both gadgets, both files are reported although just a is asked
        // for.
        var library = Open([
            .. Neighbours,
            ("a", "!Gadget\nweight: x\nlimit: y"),
            ("b", "!Gadget { id: 1 }"),
        ]);

        // The second attempt must fail with the same list, which shows that the first left no
        // half-read asset behind to be handed out.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var errors = Assert.Throws<ContentException>(() => library.Load<Gadget>("a")).Errors;
            Assert.Equal(
                ["a.yaml", "a.yaml", "b.yaml", "parts/spring.yaml"],
                errors.Select(error => error.File)
            );
        }
    }

    [Fact]
    public void A_base_may_be_incomplete_and_only_what_nothing_leads_to_is_unused()
    {
        // A weight of 0 is invalid, but common serves just as a base and main corrects it to 2.
        // The view is reached from main, while stray is referred to by nobody but itself, which
        // doesn't count as use.
        var check = Open(
                ("common", "!Gadget { weight: 0 }"),
                ("settings/main", "{ base: common, weight: 2, view: view }"),
                ("view", "!Template"),
                ("stray", "!Gadget { partner: stray }")
            )
            .Check();

        Assert.Empty(check.Errors);
        Assert.Equal("stray.yaml", Assert.Single(check.Unused).File);
    }

    [Fact]
    public void No_damage_to_a_file_makes_the_check_throw_or_hang()
    {
        // Mixes many kinds of syntax, such as tags, an anchor with its alias, patches by index,
        // nested templates, copies and a reference back to itself, so that damage can strike in
        // many parts of the reader.
        const string Sound = """
            !Folder
            each: !Gadget { tint: "#fc0", response: !smooth [[0, 0], [1, 1, 2]], hits: all }
            a: &a { effects: [!Burn 1, !Summon { helper: { base: a } }], zones: { k: [1, 2] }, view: t }
            b: { base: *a, effects: { 0: { strength: 2 } }, steps: !append [1], later: a, sides: [Left] }
            t: !Template
              Linker: { target: //Hub, spawns: { base: t }, next: /@Linker }
              children:
                A: { base: parts/axle, layer: Cars }
                A/Hub/B: { copies: [[1, 2], { scale: 2 }] }
            """;
        const string Noise = "!&*#:,-[]{}\"'/.@ \n\t0abtA%|>?\0";
        // The undamaged text must be free of errors, or the loop would begin from an already
        // broken file.
        Assert.Empty(Open([.. Neighbours, ("kit", Sound)]).Check().Errors);

        // A fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(1);
        for (var i = 0; i < 3000; i++)
        {
            // Up to 7 characters are removed, so staying 8 short of the end keeps the removal
            // within the text.
            var at = random.Next(Sound.Length - 8);
            var damaged = Sound
                .Remove(at, random.Next(8))
                .Insert(at, new string(random.GetItems(Noise.AsSpan(), random.Next(3))));

            // Damage may leave the file valid, so an empty list passes. Errors that do appear need
            // a line, and the damaged text is shown when one lacks it.
            Assert.All(
                Open([.. Neighbours, ("kit", damaged)]).Check().Errors,
                error => Assert.True(error.Line > 0, damaged)
            );
        }
    }
}
