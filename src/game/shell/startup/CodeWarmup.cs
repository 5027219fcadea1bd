using System.Reflection;
using System.Runtime.CompilerServices;
using Korvane.Engine;
using Zel;
using ZXing;

namespace Korvane.Shell;

/// <summary>
/// Compiles the game's code on a background thread while the start-up screens play, once per
/// process. Otherwise the first frame of each scene compiles what it runs for the first time:
/// tens of milliseconds, a visible hitch as Home opens or a fight begins.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static Task? t_running;

    /// <summary>Starts the warm-up unless it has started already.</summary>
    public static void Start()
    {
        if (t_running is not null)
        {
            return;
        }

        Assembly[] assemblies =
        [
            typeof(CodeWarmup).Assembly,
            typeof(ZelSceneManager).Assembly,
            typeof(GameObject).Assembly,
            typeof(BarcodeReaderGeneric).Assembly,
            typeof(R3.Observable).Assembly,
        ];
        t_running = Task.Factory.StartNew(() => Compile(assemblies.SelectMany(LoadableTypes)), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Compiles every method with a body of the types, and of the closed generic
    /// types they build on or keep (their state machines, lists, reactive values): those are
    /// compiled per instantiation, so compiling the generic definition alone would miss them.
    /// Returns how many methods were compiled.
    /// </summary>
    public static int Compile(IEnumerable<Type> types)
    {
        var own = types.Where(t => !t.ContainsGenericParameters).ToList();
        var closed = new HashSet<Type>();
        foreach (var type in own)
        {
            foreach (var used in UsedTypes(type))
            {
                AddClosedGenerics(used, closed);
            }
        }

        return own.Concat(closed).Sum(CompileMethods);
    }

    private static IEnumerable<Type> UsedTypes(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
        {
            yield return b;
        }

        foreach (var i in type.GetInterfaces())
        {
            yield return i;
        }

        foreach (var field in type.GetFields(Declared))
        {
            yield return field.FieldType;
        }

        foreach (var property in type.GetProperties(Declared))
        {
            yield return property.PropertyType;
        }
    }

    private static void AddClosedGenerics(Type type, HashSet<Type> closed)
    {
        if (type.HasElementType)
        {
            AddClosedGenerics(type.GetElementType()!, closed);
            return;
        }

        if (!type.IsConstructedGenericType || type.ContainsGenericParameters || !closed.Add(type))
        {
            return;
        }

        foreach (var argument in type.GetGenericArguments())
        {
            AddClosedGenerics(argument, closed);
        }
    }

    private static int CompileMethods(Type type)
    {
        var instantiation = type.IsConstructedGenericType ? type.GetGenericArguments().Select(t => t.TypeHandle).ToArray() : null;
        int compiled = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                compiled++;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidOperationException)
            {
                // Such a method is compiled on first use instead, as without the warm-up.
            }
        }

        return compiled;
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }
}
