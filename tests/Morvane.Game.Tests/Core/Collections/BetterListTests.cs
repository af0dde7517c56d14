/*
 * Walks one BetterList through popping when empty, inserting outside its range, removing, sorting
 * and growing.
 */
namespace Morvane.Tests;

public sealed class BetterListTests
{
    [Fact]
    public void Grows_inserts_removes_and_sorts_stably()
    {
        var list = new BetterList<string>();
        Assert.Null(list.Pop());
        list.Insert(-1, "bb");
        list.Insert(0, "ccc");
        list.Insert(9, "aa");
        list.Add("gone");
        list.Add("d");
        Assert.True(list.Remove("gone"));
        // The list is ccc, bb, aa, d here; a stable sort by length keeps bb before aa.
        list.Sort((left, right) => left.Length - right.Length);
        Assert.Equal("d bb aa ccc", string.Join(' ', list.ToArray()!));

        while (list.size < 33)
            list.Add("last");
        // Tuple items are evaluated left to right, so size is read after Pop: 33 becomes 32.
        Assert.Equal((64, "last", 32), (list.buffer!.Length, list.Pop(), list.size));
    }
}
