using System.Reflection;
using System.Runtime.CompilerServices;
using Korvane.Data;
using Korvane.Engine;
using Korvane.Scan;
using Zel;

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

        t_running = Task.Factory.StartNew(Run, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The whole warm-up, on the calling thread. It runs beside the game, so it touches
    /// neither the record nor the save file.</summary>
    internal static void Run()
    {
        Assembly[] assemblies =
        [
            typeof(CodeWarmup).Assembly,
            typeof(ZelSceneManager).Assembly,
            typeof(GameObject).Assembly,
        ];
        Compile(assemblies.SelectMany(LoadableTypes));
        RehearseSave();
        PQRCodeManager.Rehearse();
    }

    /// <summary>
    /// Compiles every method with a body of the types, and of the closed generic
    /// types they build on or keep (their state machines, lists, reactive values): those are
    /// compiled per instantiation, so compiling the generic definition alone would miss them.
    /// The components' copies for <see cref="EngineObject.Instantiate"/> are built too.
    /// </summary>
    public static void Compile(IEnumerable<Type> types)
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

        foreach (var component in own)
        {
            TryPrepare(() => EngineObject.PrepareInstantiate(component));
        }

        foreach (var type in own.Concat(closed))
        {
            CompileMethods(type);
        }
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

        // What a closed type keeps is closed too: a state machine's table of its states, say.
        foreach (var used in type.GetGenericArguments().Concat(UsedTypes(type)))
        {
            AddClosedGenerics(used, closed);
        }
    }

    private static void CompileMethods(Type type)
    {
        var instantiation = type.IsConstructedGenericType ? type.GetGenericArguments().Select(t => t.TypeHandle).ToArray() : null;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            {
                continue;
            }

            TryPrepare(() => RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation));
        }
    }

    private static void TryPrepare(Action prepare)
    {
        try
        {
            prepare();
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidOperationException)
        {
            // What cannot be prepared here is done on first use instead, as without the warm-up.
        }
    }

    // The first save of a run builds the serializer's metadata and the cipher (some 45 ms, on
    // Home's first second); a save of a new record into memory builds them here instead.
    private static void RehearseSave()
        => new SaveFileCodec(new string('k', SaveFileCodec.KeyByteLength)).Encode(SaveDataJson.ToJson(new SaveData()), new string('v', 16));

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
