namespace Korvane.Engine.Platform;

/// <summary>Ends the app.</summary>
public interface IAppLifetime
{
    void Quit();
}
