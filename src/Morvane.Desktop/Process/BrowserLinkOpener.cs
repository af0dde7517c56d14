using System.ComponentModel;
using System.Diagnostics;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Opens web addresses only: the system's opener would as readily run a file or a program.</summary>
internal sealed class BrowserLinkOpener : ILinkOpener
{
    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
        {
            StandardStreams.Say($"'{address}' was not opened, because it is not a web address.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            StandardStreams.Say($"No browser could be started ({exception.Message}). Please visit {uri}.");
        }
    }
}
