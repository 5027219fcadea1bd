/*
 * Clones a game object with its components and children in two steps. CloneTree first builds the
 * new tree and records each template object with its counterpart in a map; Clone then copies
 * component fields, using the map to redirect references. The field copying is done by a method
 * that Copier emits and caches per component type, with Remap and CopyReactiveValue called for
 * what cannot be moved directly. World activation is deferred around both steps.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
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
    /// <summary>
    /// Finished copiers by component type, read and filled only under its own lock in Copier.
    /// </summary>
    private static readonly Dictionary<Type, Action<Component, Component, Dictionary<object, object>>> t_copiers = [];
    private static readonly MethodInfo t_remap = typeof(Cloner).GetMethod(nameof(Remap), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo t_copyReactiveValue = typeof(Cloner).GetMethod(nameof(CopyReactiveValue), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly Dictionary<Type, bool> t_plainValues = [];

    public static T Clone<T>(T template, Transform? parent) where T : EngineObject
    {
        // A component as template stands for its whole game object: the full tree is cloned, and
        // the return value is the matching component in the clone.
        var source = template as GameObject ?? ((Component)(EngineObject)template).GameObject;
        // Keys are compared by reference, so an Equals override cannot make two template objects
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject clone;
        World.BeginDefer();
        try
        {
            clone = CloneTree(source, parent, map);
            // Starts only when the whole tree is mapped, because a field may point to an object
            // that comes later in the tree, such as a parent's reference to its child.
            foreach (var (from, to) in map)
            {
                if (from is Component fromComponent)
                {
                    CopyFields(fromComponent, (Component)to, map);
                    ((Component)to).CopyFromTemplate(fromComponent);
                }
            }
            // Requested while still deferred, after the fields have their copied values.
            if (clone.ActiveInHierarchy)
            {
                World.RequestActivation(clone);
            }
        }
        finally
        {
            // Runs on failure too, so an exception in a copy does not leave the world deferring.
            World.EndDefer();
        }
        return template is GameObject ? (T)(EngineObject)clone : (T)map[template];
    }

    /// <summary>
    /// Builds and caches the copier ahead of time, so that the first clone of this type does not
    /// have to.
    /// </summary>
    public static void Prepare(Type componentType) => Copier(componentType);

    private static GameObject CloneTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var clone = new GameObject(source.Name, parent, source.Transform is RectTransform);
        clone.Transform.CopyPlacementFrom(source.Transform);
        clone.SetActive(source.ActiveSelf);
        clone.Layer = source.Layer;
        // The transform gets its own entry, since fields may refer to it directly.
        map[source] = clone;
        map[source.Transform] = clone.Transform;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry, so Remap leaves references to it unchanged.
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
        => Copier(from.GetType())(from, to, map);

    /// <summary>
    /// Gives the value the clone should hold. Objects in the map are replaced by their
    /// counterparts, and those outside the template's tree stay shared. Arrays and lists are
    /// rebuilt element by element, so the clone can change its own; two fields that share one list
    /// end up with two separate lists.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or Transform:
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
            // Strings, shared assets and boxed plain values are passed on as they are.
            default:
                return value;
        }
    }

    /// <summary>
    /// Sets the value inside the clone's own property object instead of replacing that object, so
    /// subscriptions made on either side stay there. If either side is null, nothing is copied.
    /// </summary>
    private static void CopyReactiveValue(object? from, object? to, Dictionary<object, object> map)
    {
        if (from is null || to is null)
        {
            return;
        }
        var property = from.GetType().GetProperty("Value")!;
        // The value's type is tested here because Fields lets every reactive property through,
        // including one that holds a delegate, which must not be copied.
        if (IsCopied(property.PropertyType) && property.CanWrite)
        {
            property.SetValue(to, Remap(property.GetValue(from), map));
        }
    }

    /// <summary>
    /// Decides by declared type, looking through arrays and lists: List&lt;int[]&gt; leads to int[]
    /// and then int, so it is copied, while a dictionary is not.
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
        // Walks up the base types so that classes derived from ReactiveProperty<> count as well.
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
            // A provisional answer that ends the recursion should the type be met again while its
            // fields are examined; the real result replaces it below. For int? the fields are a
            // bool and an int, so the answer is true; a struct with a string field gives false.
            t_plainValues[type] = true;
            var plain = type.IsPrimitive || type.IsEnum || type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .All(f => f.FieldType.IsValueType && IsPlainValue(f.FieldType));
            t_plainValues[type] = plain;
            return plain;
        }
    }

    // Compiled once per component type: reflection's field reads and writes would box every
    // value and cost more than the rest of a copy (a list of a few hundred rows copies thousands).
    // Emitted directly: an expression-tree compiler would hold some 4 MB for the whole run.
    private static Action<Component, Component, Dictionary<object, object>> Copier(Type type)
    {
        lock (t_copiers)
        {
            if (t_copiers.TryGetValue(type, out var known))
            {
                return known;
            }
            // Skipping visibility checks lets the emitted code reach private fields of any
            // component type.
            var method = new DynamicMethod($"Copy{type.Name}", typeof(void), [typeof(Component), typeof(Component), typeof(Dictionary<object, object>)], typeof(Cloner).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            foreach (var field in Fields(type))
            {
                if (IsReactiveProperty(field.FieldType))
                {
                    // Hands both property objects and the map to CopyReactiveValue; the field
                    // itself is not written, so it may be readonly.
                    LoadField(il, OpCodes.Ldarg_0, field);
                    LoadField(il, OpCodes.Ldarg_1, field);
                    il.Emit(OpCodes.Ldarg_2);
                    il.Emit(OpCodes.Call, t_copyReactiveValue);
                    continue;
                }
                // Stfld expects the target object below the value on the stack, so the clone is
                // loaded before the template's field is read.
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, field.DeclaringType!);
                LoadField(il, OpCodes.Ldarg_0, field);
                // Value types and strings go straight across without boxing. Everything else
                // passes through Remap, which returns object, and must be cast back to the field's
                // type.
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
                {
                    il.Emit(OpCodes.Ldarg_2);
                    il.Emit(OpCodes.Call, t_remap);
                    il.Emit(OpCodes.Castclass, field.FieldType);
                }
                il.Emit(OpCodes.Stfld, field);
            }
            il.Emit(OpCodes.Ret);
            var copier = method.CreateDelegate<Action<Component, Component, Dictionary<object, object>>>();
            t_copiers[type] = copier;
            return copier;
        }
    }

    /// <summary>
    /// Pushes the field's value. The cast is needed because the arguments are typed as Component,
    /// while the field belongs to a derived class.
    /// </summary>
    private static void LoadField(ILGenerator il, OpCode component, FieldInfo field)
    {
        il.Emit(component);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldfld, field);
    }

    // The fields a copy takes: reactive properties (whose value goes into the copy's own
    // property), and writable fields of the kinds listed above.
    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        // Goes up class by class because GetFields on a derived type leaves out private fields of
        // its bases; DeclaredOnly keeps inherited ones from appearing twice. Component's own
        // fields are left out.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    continue;
                }
                // A readonly field is taken only for a reactive property, where the object stays
                // and just its value changes.
                if (IsReactiveProperty(field.FieldType) || (!field.IsInitOnly && IsCopied(field.FieldType)))
                {
                    yield return field;
                }
            }
        }
    }
}
