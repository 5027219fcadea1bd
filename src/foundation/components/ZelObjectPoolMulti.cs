using Korvane.Engine;

namespace Zel;

/// <summary>One <see cref="ZelObjectPool"/> per value of <typeparamref name="EnumT"/>, at the value's integer.</summary>
public sealed class ZelObjectPoolMulti<EnumT> where EnumT : struct, Enum
{
    private ZelObjectPool[]? _pools;

    public ZelObjectPoolMulti(int enumMax)
    {
        Setup(enumMax);
    }

    public ZelObjectPoolMulti(EnumT enumMax)
    {
        Setup(ZelCollectionUtility.ToIndex(enumMax));
    }

    /// <summary>Replaces the pools by <paramref name="enumMax"/> empty ones; 0 or less keeps them.</summary>
    public void Setup(int enumMax)
    {
        if (enumMax <= 0)
        {
            return;
        }

        _pools = new ZelObjectPool[enumMax];
        for (var i = 0; i < enumMax; i++)
        {
            _pools[i] = new ZelObjectPool();
        }
    }

    /// <summary>An active object of the pool of <paramref name="type"/>, made from
    /// <paramref name="template"/> when none is free; none for a missing pool or template.</summary>
    public GameObject? GetDisabledObjectOrCrete(EnumT type, GameObject? template)
    {
        if (template is null || !ZelCollectionUtility.CheckArray(_pools, type))
        {
            return null;
        }

        return _pools![ZelCollectionUtility.ToIndex(type)].GetDisabledObjectOrCrete(template, true);
    }

    /// <summary>As above with the template at the integer of <paramref name="type"/>.</summary>
    public GameObject? GetDisabledObjectOrCrete(EnumT type, GameObject?[]? templates)
    {
        if (!ZelCollectionUtility.CheckArray(_pools, type) || !ZelCollectionUtility.CheckArray(templates, type))
        {
            return null;
        }

        var index = ZelCollectionUtility.ToIndex(type);
        return _pools![index].GetDisabledObjectOrCrete(templates![index], true);
    }
}
