using Korvane.Engine;
using Zel;

namespace Korvane.Shell;

/// <summary>
/// Shows the picture of one kind out of a set, by the kind's number: either one object per kind
/// in a holder, or one image whose texture is swapped.
/// </summary>
public abstract class KindImage : Component
{
    private ZelObjectHolder? _holder;
    private PictureSwap? _swap;

    public ZelObjectHolder? Holder => _holder;

    /// <summary>Shows the picture at <paramref name="index"/> alone; an index outside the set, such as −1, hides them all.</summary>
    public void SetImage(int index)
    {
        _holder?.SetActivateOnlyOne(index);
        _swap?.Show(index);
    }

    internal void Bind(ZelObjectHolder holder) => _holder = holder;

    internal void Bind(PictureSwap swap) => _swap = swap;
}
