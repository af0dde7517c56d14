namespace Morvane.Engine;

/// <summary>
/// The work that a load still has to do, and the errors it has met. Objects are made first and
/// filled in from this queue, which is what lets them refer to each other in circles.
/// </summary>
internal sealed class LoadQueue
{
    private readonly Queue<(ContentEntry Entry, Action Work)> _work = [];

    /// <summary>In the order met. A mistake in a base is here once for every use of the base.</summary>
    public List<ContentError> Errors { get; } = [];

    /// <summary>The entry being built.</summary>
    public ContentEntry Current { get; private set; } = null!;

    /// <summary>Does one step of a load, so that its failure is noted and the other steps still run.</summary>
    public void Try(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException exception)
        {
            Errors.AddRange(exception.Errors);
        }
    }

    public T Within<T>(ContentEntry entry, Func<T> build)
    {
        var outer = Current;
        Current = entry;
        try
        {
            return build();
        }
        finally
        {
            Current = outer;
        }
    }

    public void Defer(Action work) => _work.Enqueue((Current, work));

    public void Finish()
    {
        while (_work.TryDequeue(out var next))
        {
            Current = next.Entry;
            Try(next.Work);
        }
    }
}
