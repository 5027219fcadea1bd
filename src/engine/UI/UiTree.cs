namespace Korvane.Engine.UI;

/// <summary>Walks of the object tree that the controls share.</summary>
internal static class UiTree
{
    /// <summary>Whether no enclosing canvas group (the object's own included) forbids interaction.</summary>
    public static bool GroupsAllowInteraction(GameObject gameObject)
    {
        for (Transform? t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The nearest enabled pointer control on the object or one of its ancestors.</summary>
    public static IPointerHandler? FindHandler(GameObject gameObject)
    {
        for (Transform? t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var handler = FindOwnHandler(t.GameObject);
            if (handler is not null)
            {
                return handler;
            }
        }

        return null;
    }

    public static IPointerHandler? FindOwnHandler(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerHandler handler and Component { Enabled: true, _destroyed: false })
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>The nearest enabled scroll view on the object or one of its ancestors.</summary>
    public static ScrollView? FindScrollView(GameObject gameObject)
    {
        for (Transform? t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var scroll = t.GameObject.GetComponent<ScrollView>();
            if (scroll is not null && scroll.Enabled)
            {
                return scroll;
            }
        }

        return null;
    }

    public static bool IsAncestorOrSelf(Transform ancestor, Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}
