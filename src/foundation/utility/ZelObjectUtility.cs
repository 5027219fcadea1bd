using Korvane.Engine;

namespace Zel;

/// <summary>Copies of template objects handed back as one of their components, and showing one object of a list.</summary>
public static class ZelObjectUtility
{
    /// <summary>
    /// Copies <paramref name="template"/> into the current scene (active as the template is) and
    /// returns the copy's component of type <typeparamref name="T"/>; null for a null template or
    /// when the copy has no such component.
    /// </summary>
    public static T? InstantiateGetComponent<T>(GameObject? template)
        where T : class
    {
        if (template == null)
        {
            return null;
        }

        return EngineObject.Instantiate(template).GetComponent<T>();
    }

    /// <summary>
    /// As <see cref="InstantiateGetComponent{T}(GameObject?)"/>, then moves the component's object under
    /// <paramref name="parent"/>. A copy without the component stays at the top level of the scene.
    /// </summary>
    public static T? InstantiateGetComponent<T>(GameObject? template, Transform parent, bool worldPositionStays = false)
        where T : Component
    {
        var component = InstantiateGetComponent<T>(template);
        if (component == null)
        {
            return null;
        }

        component.Transform.SetParent(parent, worldPositionStays);
        return component.GetComponent<T>();
    }

    /// <summary>Makes each non-null entry active exactly when its position is <paramref name="index"/>; an index outside the list hides them all.</summary>
    public static void SetActivateOnlyOne(IReadOnlyList<GameObject?>? objects, int index)
    {
        if (objects == null)
        {
            return;
        }

        for (int i = 0; i < objects.Count; i++)
        {
            objects[i]?.SetActive(i == index);
        }
    }

    /// <summary>As <see cref="SetActivateOnlyOne(IReadOnlyList{GameObject?}?, int)"/> with the enumeration value as the index.</summary>
    public static void SetActivateOnlyOne<TIndex>(IReadOnlyList<GameObject?>? objects, TIndex index)
        where TIndex : struct, Enum
        => SetActivateOnlyOne(objects, ZelCollectionUtility.ToIndex(index));
}
