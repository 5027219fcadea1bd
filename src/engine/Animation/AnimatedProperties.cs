/*
 * Turns one sampled animation value into a change on a transform, a component or the active flag.
 * Animator calls Apply for each track that has a target; position, scale and rotation go straight
 * to the transform, while alpha and colour go to a component found by reflection. The property
 * lookups are cached per component type in a shared dictionary. An object with no matching
 * component is left unchanged, without an error.
 */
using System.Numerics;
using System.Reflection;

namespace Korvane.Engine;

/// <summary>Writes animated values into transforms and components.</summary>
internal static class AnimatedProperties
{
    /// <summary>
    /// Holds a result for each component type looked up, including the nulls of types with neither
    /// property, so reflection runs once per type. Access goes through the lock in Properties.
    /// </summary>
    private static readonly Dictionary<Type, (PropertyInfo? Alpha, PropertyInfo? Color)> t_properties = [];

    public static void Apply(Transform target, AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX:
            case AnimatedProperty.PositionY:
                SetPosition(target, property == AnimatedProperty.PositionX, value);
                break;
            case AnimatedProperty.ScaleX:
                target.LocalScale = target.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                target.LocalScale = target.LocalScale with { Y = value };
                break;
            case AnimatedProperty.Scale:
                // Z keeps its value; only x and y are uniform.
                target.LocalScale = target.LocalScale with { X = value, Y = value };
                break;
            case AnimatedProperty.RotationZ:
                target.LocalEulerAngles = target.LocalEulerAngles with { Z = value };
                break;
            case AnimatedProperty.Alpha:
                SetAlpha(target.GameObject, value);
                break;
            case AnimatedProperty.ColorR:
            case AnimatedProperty.ColorG:
            case AnimatedProperty.ColorB:
            case AnimatedProperty.ColorA:
                SetColorChannel(target.GameObject, property, value);
                break;
            case AnimatedProperty.Active:
                // Interpolated values flip the flag midway: keys of 0 at 0 s and 1 at 2 s switch
                // the object on at 1 s.
                target.GameObject.SetActive(value >= 0.5f);
                break;
        }
    }

    private static void SetPosition(Transform target, bool x, float value)
    {
        // A UI object is placed by its anchored position, so this case must come before the
        // general one. Either way the other axis is kept, which lets separate x and y tracks run
        // together.
        if (target is RectTransform rect)
        {
            rect.AnchoredPosition = x ? rect.AnchoredPosition with { X = value } : rect.AnchoredPosition with { Y = value };
            return;
        }
        var p = target.LocalPosition;
        target.LocalPosition = x ? new Vector3(value, p.Y, p.Z) : new Vector3(p.X, value, p.Z);
    }

    private static void SetAlpha(GameObject go, float value)
    {
        foreach (var component in go.Components)
        {
            // The first component with a usable Alpha takes the value and ends the search, so one
            // write changes one component.
            if (Properties(component.GetType()).Alpha is { } alpha)
            {
                alpha.SetValue(component, value);
                return;
            }
        }
        // Reached only when no component has a float Alpha; the colour's alpha channel then stands
        // in for it.
        SetColorChannel(go, AnimatedProperty.ColorA, value);
    }

    private static void SetColorChannel(GameObject go, AnimatedProperty channel, float value)
    {
        foreach (var component in go.Components)
        {
            if (Properties(component.GetType()).Color is not { } property)
            {
                continue;
            }
            // The whole colour is read, changed in one channel and written back, so tracks on the
            // other channels keep their effect.
            var color = (Color)property.GetValue(component)!;
            color = channel switch
            {
                AnimatedProperty.ColorR => color with { R = value },
                AnimatedProperty.ColorG => color with { G = value },
                AnimatedProperty.ColorB => color with { B = value },
                _ => color with { A = value },
            };
            property.SetValue(component, color);
            // Stops at the first component with a Color; later ones on the same object are not
            // touched.
            return;
        }
    }

    // Canvas groups expose a float Alpha and graphics a Color; both are found by name, so the
    // animator needs no reference to the UI types.
    private static (PropertyInfo? Alpha, PropertyInfo? Color) Properties(Type type)
    {
        lock (t_properties)
        {
            if (!t_properties.TryGetValue(type, out var found))
            {
                var alpha = type.GetProperty("Alpha", BindingFlags.Instance | BindingFlags.Public);
                var color = type.GetProperty("Color", BindingFlags.Instance | BindingFlags.Public);
                // A property counts only if it is writable and has the exact type. A component
                // whose Alpha is an int, for example, is stored as null and passed over.
                found = (alpha is { CanWrite: true } && alpha.PropertyType == typeof(float) ? alpha : null,
                    color is { CanWrite: true } && color.PropertyType == typeof(Color) ? color : null);
                t_properties[type] = found;
            }
            return found;
        }
    }
}
