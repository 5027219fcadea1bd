namespace Korvane.Engine.Platform;

/// <summary>The operating system's share sheet.</summary>
public interface IShareSheet
{
    void Share(string text, string link, string picturePath);
}
