using Korvane.Engine;

namespace Zel;

/// <summary>Holds a list of scene objects and shows exactly one of them at a time.</summary>
public sealed class ZelObjectHolder : Component
{
    private List<GameObject?>? _objectList;

    /// <summary>The held objects in their order; entries may be empty and the list missing.</summary>
    public List<GameObject?>? Objects { get => _objectList; set => _objectList = value; }

    /// <summary>Shows the entry at <paramref name="index"/> and hides every other; an index
    /// outside the list hides them all.</summary>
    public void SetActivateOnlyOne(int index) => ZelObjectUtility.SetActivateOnlyOne(_objectList, index);

    /// <summary>As above with the value's integer (0 for an enumeration that is not 32-bit).</summary>
    public void SetActivateOnlyOne<TIndex>(TIndex index) where TIndex : struct, Enum
        => ZelObjectUtility.SetActivateOnlyOne(_objectList, index);

    /// <summary>The position of the first entry whose own active flag is set; -1 when none is.</summary>
    public int GetCurrentActiveIndex()
    {
        if (_objectList is null)
        {
            return -1;
        }

        return _objectList.FindIndex(obj => obj is not null && obj.IsAlive() && obj.ActiveSelf);
    }

    /// <summary>The entry at <see cref="GetCurrentActiveIndex"/>, or none.</summary>
    public GameObject? GetCurrentSelect()
    {
        var index = GetCurrentActiveIndex();
        return index == -1 ? null : _objectList![index];
    }

    /// <summary>The number of entries, empty ones included; 0 without a list.</summary>
    public int GetObjectCount() => _objectList?.Count ?? 0;
}
