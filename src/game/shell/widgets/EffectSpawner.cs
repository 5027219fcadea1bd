using System.Numerics;
using Korvane.Engine;
using Zel;

namespace Korvane.Shell;

/// <summary>Makes one effect as a copy of its template, for the effect presenters of battle and Home.</summary>
public static class EffectSpawner
{
    // Below this squared length a position counts as the origin: the copy keeps its template's place.
    private const float ZeroPositionSquared = 1e-10f;

    /// <summary>
    /// A copy of the template at <paramref name="index"/> under <paramref name="parent"/>, moved to
    /// <paramref name="position"/> (world units) unless that is the origin, as its component
    /// <typeparamref name="T"/>; none, and no copy, without a live template that has that component.
    /// </summary>
    public static T? Play<T>(List<GameObject?>? templates, int index, Transform parent, Vector3 position)
        where T : Component
    {
        var template = ZelCollectionUtility.GetItemSafety(templates, index);
        // Copying a template that lacks the component would leave a stray copy on screen.
        if (template is null || !template.IsAlive() || template.GetComponent<T>() is null)
        {
            return null;
        }

        var copy = ZelObjectUtility.InstantiateGetComponent<T>(template, parent, worldPositionStays: false);
        if (copy is null)
        {
            return null;
        }

        if (position.LengthSquared() >= ZeroPositionSquared)
        {
            copy.Transform.Position = position;
        }

        return copy;
    }
}
