/*
 * Checks through an in-memory file that preferences of ordinary size are read without complaint,
 * while a file padded by a megabyte reads as null with one logged warning.
 */
using System.Text;

namespace Morvane.Engine.Tests;

public sealed class PreferenceStoreTests
{
    /// <param name="padding">Spaces after the text, which leave it valid but far larger than the game writes.</param>
    [Theory]
    [InlineData(0, "blue", 0)]
    [InlineData(1 << 20, null, 1)]
    public void A_file_far_larger_than_the_game_writes_is_not_read_and_the_defaults_apply(
        int padding,
        string? value,
        int warnings
    )
    {
        var files = new MemoryFileStore();
        // Trailing spaces keep the JSON valid, so size alone, 17 bytes against 1,048,593,
        // separates the two cases.
        files.Write(
            "preferences.json",
            Encoding.UTF8.GetBytes("""{"cohort":"blue"}""" + new string(' ', padding))
        );
        var log = new Log();
        var warned = new List<string>();
        log.Written += entry => warned.Add(entry.Message);

        Assert.Equal(value, new PreferenceStore(files, log).GetString("cohort"));
        Assert.Equal(warnings, warned.Count(message => message.Contains("far more than the game reads")));
    }
}
