namespace Morvane.Engine.Tests;

public sealed class MemoryFileStoreTests
{
    private const int Line = 100;
    private const int Appends = 200;

    /// <summary>
    /// Headless rounds add lines to the analytics journal at every level-up, in the middle of the fixed step,
    /// so an append that copied the whole file would fill the step with garbage as the journal grows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(64 * 1024)]
    [InlineData(400 * 1024)]
    public void Adding_lines_to_a_long_file_allocates_about_what_they_add_and_keeps_each_in_turn(
        int startSize
    )
    {
        var files = new MemoryFileStore();
        files.Write("journal", new byte[startSize]);
        var lines = Enumerable.Range(1, Appends).Select(LineOf).ToArray();

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        foreach (var line in lines)
            files.Append("journal", line);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // Room to grow is made by doubling, so a long run of lines may copy the file once or twice.
        Assert.InRange(allocated, 0, 4 * (startSize + Appends * Line));
        var journal = files.Read("journal");
        Assert.Equal(startSize + Appends * Line, files.SizeOf("journal"));
        Assert.Equal(new byte[startSize], journal[..startSize]);
        Assert.All(
            Enumerable.Range(1, Appends),
            count =>
                Assert.Equal(LineOf(count), journal.AsSpan(startSize + (count - 1) * Line, Line).ToArray())
        );
        Assert.Equal(LineOf(Appends)[^10..], files.ReadRange("journal", journal.Length - 10, 100));
    }

    private static byte[] LineOf(int count) => Enumerable.Repeat((byte)count, Line).ToArray();
}
