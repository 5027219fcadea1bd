using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// Catches every press over its object's whole rectangle and does nothing with it, so nothing
/// beneath is touched: the backdrop of a popup, a shield while an animation plays. It draws
/// nothing; pair it with an image to dim what lies behind.
/// </summary>
public sealed class PointerBlocker : Component, IPointerHandler
{
    bool IPointerHandler.CanPress => IsActiveAndEnabled;

    void IPointerHandler.OnPointerPress(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerDrag(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerRelease(Vector2 position, bool over)
    {
    }

    void IPointerHandler.OnPointerCancel()
    {
    }
}
