namespace Morvane.Engine;

/// <summary>Shows an address in the user's browser or in the application registered for it.</summary>
public interface ILinkOpener
{
    void Open(string address);
}
