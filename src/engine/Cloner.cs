/*
 * Clones a game object tree in two passes. CloneTree first builds the objects and components and
 * records each template-to-clone pair in a map; Clone then copies component fields through Remap,
 * which uses that map to redirect references. Both passes run between World.BeginDefer and
 * World.EndDefer, and activation is requested only after the fields are filled. Reflection results
 * are cached in two static dictionaries, each guarded by its own lock.
 */
using System.Collections;
using System.Reflection;
using R3;

namespace Korvane.Engine;

/// <summary>
/// Copies a template's tree. Component fields holding plain values, strings, engine objects,
/// transforms, shared assets, arrays and lists of those, and reactive properties of those are copied;
/// references into the template's tree are redirected to the clone. Other fields keep the clone's
/// own initial values, so events and subscriptions are never shared with the template.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> t_fields = [];
    private static readonly Dictionary<Type, bool> t_plainValues = [];

    public static T Clone<T>(T template, Transform? parent) where T : EngineObject
    {
        // A component can be the template too; its whole game object is cloned, and the matching
        // component is returned at the end.
        var source = template as GameObject ?? ((Component)(EngineObject)template).GameObject;
        // Keys are compared by reference, so two objects that call themselves equal still get
        // separate entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject clone;
        World.BeginDefer();
        try
        {
            clone = CloneTree(source, parent, map);
            // Starts only when the map is complete, since a component may refer to a child that
            // was cloned after it. The map also holds game objects and transforms, which have no
            // fields to copy here. CopyFromTemplate runs after the field copy, so a component can
            // add state that CopyFields leaves out, as Animator does with its states.
            foreach (var (from, to) in map)
            {
                if (from is Component fromComponent)
                {
                    CopyFields(fromComponent, (Component)to, map);
                    ((Component)to).CopyFromTemplate(fromComponent);
                }
            }
            if (clone.ActiveInHierarchy)
            {
                World.RequestActivation(clone);
            }
        }
        finally
        {
            // Runs on failure as well, so an exception during cloning does not leave the deferral
            // open.
            World.EndDefer();
        }
        return template is GameObject ? (T)(EngineObject)clone : (T)map[template];
    }

    /// <summary>
    /// Clones parents before children, because a child's constructor needs its new parent. The map
    /// is filled along the way, and the returned object matters only to the outermost call.
    /// </summary>
    private static GameObject CloneTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var clone = new GameObject(source.Name, parent, source.Transform is RectTransform);
        clone.Transform.CopyPlacementFrom(source.Transform);
        clone.SetActive(source.ActiveSelf);
        clone.Layer = source.Layer;
        map[source] = clone;
        map[source.Transform] = clone.Transform;
        foreach (var component in source.Components)
        {
            // Destroyed components get no map entry, so a copied field that refers to one keeps
            // pointing at the template's.
            if (component._destroyed)
            {
                continue;
            }
            var copy = clone.AddComponent(component.GetType());
            copy.Enabled = component.Enabled;
            map[component] = copy;
        }
        foreach (var child in source.Transform.ChildList)
        {
            if (child.GameObject.IsAlive())
            {
                CloneTree(child.GameObject, clone.Transform, map);
            }
        }
        return clone;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in Fields(from.GetType()))
        {
            var value = field.GetValue(from);
            // Must come before the read-only check: even in a readonly field, the value can be
            // moved into the clone's own property object, which leaves the template's subscribers
            // behind.
            if (IsReactiveProperty(field.FieldType))
            {
                CopyReactiveValue(value, field.GetValue(to), map);
                continue;
            }
            // Readonly fields keep the object that the clone's own constructor made.
            if (field.IsInitOnly || !IsCopied(field.FieldType))
            {
                continue;
            }
            field.SetValue(to, Remap(value, map));
        }
    }

    /// <summary>
    /// Returns the clone's version of a field value. Arrays and lists are rebuilt item by item, so
    /// the clone can change them without touching the template: a list of a child and an outside
    /// object becomes a new list of the cloned child and the same outside object.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or Transform:
                // An object outside the cloned tree has no entry and stays shared.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    copy.SetValue(Remap(array.GetValue(i), map), i);
                }
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            default:
                // Plain values, strings and shared assets pass through as they are.
                return value;
        }
    }

    private static void CopyReactiveValue(object? from, object? to, Dictionary<object, object> map)
    {
        if (from is null || to is null)
        {
            return;
        }
        var property = from.GetType().GetProperty("Value")!;
        if (IsCopied(property.PropertyType) && property.CanWrite)
        {
            property.SetValue(to, Remap(property.GetValue(from), map));
        }
    }

    /// <summary>
    /// Judges the declared type, not the value held. Arrays and lists are checked by element type
    /// at any depth, so a List&lt;int[]&gt; is copied, while a dictionary or an interface-typed
    /// field is not.
    /// </summary>
    private static bool IsCopied(Type type)
    {
        if (type.IsValueType)
        {
            return IsPlainValue(type);
        }
        if (type == typeof(string) || typeof(EngineObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type)
            || typeof(ISharedAsset).IsAssignableFrom(type))
        {
            return true;
        }
        if (type.IsArray)
        {
            return IsCopied(type.GetElementType()!);
        }
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsCopied(type.GetGenericArguments()[0]);
    }

    private static bool IsReactiveProperty(Type type)
    {
        // Walks up the base types, so a class derived from ReactiveProperty counts as well.
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(ReactiveProperty<>))
            {
                return true;
            }
        }
        return false;
    }

    // A struct holding references (a disposable bag, a token) would be shared by the copy, so only
    // structs made of plain values are copied.
    private static bool IsPlainValue(Type type)
    {
        lock (t_plainValues)
        {
            if (t_plainValues.TryGetValue(type, out var known))
            {
                return known;
            }
            // A provisional answer, so that a type met again during its own check ends the
            // recursion. The recursive calls can re-enter the lock because they run on the same
            // thread.
            t_plainValues[type] = true;
            // Fields are checked recursively: a struct of three floats is plain, one with a string
            // field is not, and one with no instance fields is.
            var plain = type.IsPrimitive || type.IsEnum || type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .All(f => f.FieldType.IsValueType && IsPlainValue(f.FieldType));
            t_plainValues[type] = plain;
            return plain;
        }
    }

    private static FieldInfo[] Fields(Type type)
    {
        lock (t_fields)
        {
            if (t_fields.TryGetValue(type, out var known))
            {
                return known;
            }
            var fields = new List<FieldInfo>();
            // Reflection does not return a base class's private fields from the derived type, so
            // each level is read separately. The walk stops before Component, whose own state is
            // not copied this way; CloneTree sets Enabled itself.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }
            // Leaves out delegate fields, including those behind events, so handlers registered on
            // the template are not carried over.
            var result = fields.Where(f => !typeof(Delegate).IsAssignableFrom(f.FieldType)).ToArray();
            t_fields[type] = result;
            return result;
        }
    }
}
