namespace Korvane.Engine;

/// <summary>
/// A component that wants to know when its object is about to be drawn: the draw pass calls
/// <see cref="OnWillRenderObject"/> on enabled components of each object whose graphic it draws,
/// just before drawing it.
/// </summary>
public interface IWillRenderObject
{
    void OnWillRenderObject();
}
