namespace Morvane.Desktop;

/// <summary>Puts back what a test took away from the process, when disposed of.</summary>
internal sealed class Restoring(Action restore) : IDisposable
{
    public void Dispose() => restore();
}
