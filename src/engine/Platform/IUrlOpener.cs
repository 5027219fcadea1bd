namespace Korvane.Engine.Platform;

/// <summary>Opens a web address outside the app.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
