using Korvane.Engine;

namespace Zel;

/// <summary>
/// Reuses scene objects: every object handed out stays in the pool, an inactive one counts as
/// free, and free objects are handed out in turn from a moving cursor.
/// </summary>
public sealed class ZelObjectPool
{
    private readonly List<GameObject?> _objectList = [];
    private int _currentIdx;

    /// <summary>Every object added or created, in order; the list never shrinks.</summary>
    public List<GameObject?> GetList() => _objectList;

    public void Add(GameObject? obj) => _objectList.Add(obj);

    /// <summary>The next free object after the last one handed out, set active or inactive by
    /// <paramref name="setActive"/>; none when every live object is in use.</summary>
    public GameObject? GetDisabledObject(bool setActive = true)
    {
        for (var i = 0; i < _objectList.Count; i++)
        {
            if (_currentIdx >= _objectList.Count)
            {
                _currentIdx = 0;
            }

            var obj = _objectList[_currentIdx];
            _currentIdx++;
            if (obj is not null && obj.IsAlive() && !obj.ActiveSelf)
            {
                obj.SetActive(setActive);
                return obj;
            }
        }

        return null;
    }

    /// <summary>A free object, or else a new copy of <paramref name="template"/> at the top of the
    /// scene, added to the pool; none without a template.</summary>
    public GameObject? GetDisabledObjectOrCrete(GameObject? template, bool setActive = true)
    {
        if (template is null)
        {
            return null;
        }

        var obj = GetDisabledObject(setActive);
        if (obj is not null)
        {
            return obj;
        }

        obj = EngineObject.Instantiate(template);
        _objectList.Add(obj);
        obj.SetActive(setActive);
        return obj;
    }

    /// <summary>The component <typeparamref name="T"/> of <see cref="GetDisabledObjectOrCrete(GameObject?, bool)"/>'s object.</summary>
    public T? GetDisabledObjectOrCrete<T>(GameObject? template, bool setActive = true) where T : class
        => GetDisabledObjectOrCrete(template, setActive)?.GetComponent<T>();

    /// <summary>Deactivates every pooled object that still exists; the cursor stays.</summary>
    public void SetDisableAll()
    {
        foreach (var obj in _objectList)
        {
            if (obj is not null && obj.IsAlive())
            {
                obj.SetActive(false);
            }
        }
    }
}
