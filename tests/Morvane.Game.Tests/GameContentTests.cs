/*
 * Checks the game's real content as a whole, both intact and spoiled on purpose. Each test opens a
 * set of files, runs Check and reads its Errors or Unused list. The damage test reads the files
 * into memory, passes the YAML ones through Spoil and opens the result, so the files on disk stay
 * as they are.
 */
using System.Text.RegularExpressions;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class GameContentTests
{
    public enum Damage
    {
        UnknownField,
        WordForNumber,
        FlippedBytes,
    }

    [Fact]
    public void All_content_loads_and_passes_its_own_rules()
    {
        var errors = GameContent.Open().Check().Errors;

        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_sound_and_instrument_is_played_by_something_in_the_game()
    {
        var unheard = GameContent
            .Open()
            .Check()
            .Unused.Where(error => error.File.StartsWith("sounds/", StringComparison.Ordinal))
            .ToList();

        Assert.True(unheard.Count == 0, string.Join('\n', unheard));
    }

    /// <summary>The garage shows every car's handling and weapon, so the check insists on both.</summary>
    [Theory]
    [InlineData("carMovementConfig: handling/muscle\n", "carMovementConfig")]
    [InlineData("weapon: weapons/rail-gun/levels\n", "weapon")]
    public void A_car_without_its_handling_or_its_weapon_is_refused(string line, string field)
    {
        // The inline text ends in a line break, so Replace takes the whole line out. Were it no
        // longer in the file, nothing would be removed and the expected error would not come.
        var car = File.ReadAllText(Path.Combine(ContentFiles.DefaultDirectory, "cars", "muscle.yaml"));

        var errors = GameContent
            .Open(TestScreens.ContentWith(("cars/muscle.yaml", car.Replace(line, ""))))
            .Check()
            .Errors;

        Assert.Contains(
            errors,
            error => error.File == "cars/muscle.yaml" && error.Message.Contains($"'{field}'")
        );
    }

    /// <summary>Every file of the real content is damaged at once, each in its own way.</summary>
    [Theory]
    [InlineData(Damage.UnknownField)]
    [InlineData(Damage.WordForNumber)]
    [InlineData(Damage.FlippedBytes)]
    public void Damaged_content_is_reported_at_its_place_and_never_as_a_crash(Damage damage)
    {
        var root = ContentFiles.DefaultDirectory;
        // A fixed seed per kind of damage, 1 to 3, makes a failure repeatable.
        var random = new RandomSource(seed: (int)damage + 1);
        var damaged = new HashSet<string>();
        // Sorting matters because the files draw from one random sequence: another order would
        // damage other places. ToArray runs the query once, which also fills the damaged set.
        var texts = Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file =>
            {
                var path = Path.GetRelativePath(root, file).Replace('\\', '/');
                var text = File.ReadAllText(file);
                if (!path.EndsWith(".yaml", StringComparison.Ordinal))
                    return (path, text);

                var changed = Spoil(text, damage, random);
                if (changed != text)
                    damaged.Add(path);
                return (path, changed);
            })
            .ToArray();

        var errors = GameContent.Open(ContentFiles.FromText(texts)).Check().Errors;

        Assert.NotEmpty(errors);
        Assert.All(
            errors,
            error =>
            {
                Assert.True(error.Line > 0 && texts.Any(file => file.path == error.File), error.ToString());
                // This text starts the lines of a .NET stack trace, so finding it would mean that
                // an exception leaked into the report.
                Assert.DoesNotContain("   at ", error.Message);
            }
        );
        // Only an unknown field must be reported in each damaged file; a flipped character, say in
        // a comment, can leave a file valid.
        if (damage == Damage.UnknownField)
            Assert.Empty(damaged.Except(errors.Select(error => error.File)));
    }

    private static string Spoil(string text, Damage damage, RandomSource random)
    {
        switch (damage)
        {
            case Damage.UnknownField:
                return text.TrimEnd() + "\nzzNoSuchField: 1\n";
            case Damage.WordForNumber:
                var lines = text.Split('\n');
                // Picks lines that end in a plain number after a colon: "health: 10" qualifies and
                // can become "health: lots", "tones: [1]" does not.
                var numbered = Enumerable
                    .Range(0, lines.Length)
                    .Where(i => Regex.IsMatch(lines[i], @":\s+-?\d+(\.\d+)?\s*$"))
                    .ToList();
                if (numbered.Count == 0)
                    return text;
                var line = numbered[random.Range(0, numbered.Count)];
                lines[line] = Regex.Replace(lines[line], @"-?\d+(\.\d+)?\s*$", "lots");
                return string.Join('\n', lines);
            default:
                var characters = text.ToCharArray();
                // Each flip turns over one of the lowest seven bits, so 'a' (97) with bit 1
                // becomes 'c' (99) and ASCII text stays ASCII.
                for (var flips = 0; flips < 3; flips++)
                    characters[random.Range(0, characters.Length)] ^= (char)(1 << random.Range(0, 7));
                return new string(characters);
        }
    }
}
