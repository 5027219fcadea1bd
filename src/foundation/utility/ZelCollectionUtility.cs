using System.Runtime.CompilerServices;

namespace Zel;

/// <summary>
/// Index access that never fails on a bad index, and small searches over arrays and lists. An
/// index outside the container, or a missing container, gives false or the default value.
/// </summary>
public static class ZelCollectionUtility
{
    /// <summary>Keeps the last few items added, newest first at index 0.</summary>
    public sealed class InOrderArray<T>
    {
        private readonly T[] _arr;

        public InOrderArray(int size)
        {
            _arr = new T[size];
        }

        public int Length => _arr.Length;

        public T this[int i]
        {
            get => _arr[i];
            set => _arr[i] = value;
        }

        /// <summary>Stores <paramref name="item"/> at index 0 and moves the others one place on; the oldest drops out.</summary>
        public void Add(T item)
        {
            for (int i = _arr.Length - 1; i >= 1; i--)
            {
                _arr[i] = _arr[i - 1];
            }

            _arr[0] = item;
        }
    }

    public static bool CheckArrayLength(int length, int index) => index >= 0 && index < length;

    public static bool CheckArray<T>(T[]? array, int index) => array != null && CheckArrayLength(array.Length, index);

    public static bool CheckArray<T>(T[]? array, short index) => CheckArray(array, (int)index);

    public static bool CheckArray<T, TIndex>(T[]? array, TIndex index)
        where TIndex : struct, Enum
        => CheckArray(array, ToIndex(index));

    public static bool CheckList<T>(List<T>? list, int index) => list != null && CheckArrayLength(list.Count, index);

    public static bool CheckList<T>(List<T>? list, short index) => CheckList(list, (int)index);

    public static bool CheckList<T, TIndex>(List<T>? list, TIndex index)
        where TIndex : struct, Enum
        => CheckList(list, ToIndex(index));

    /// <summary>False for a null or empty dictionary, without looking at the key.</summary>
    public static bool CheckDictionary<TKey, TValue>(Dictionary<TKey, TValue>? dictionary, TKey key)
        where TKey : notnull
        => dictionary != null && dictionary.Count >= 1 && dictionary.ContainsKey(key);

    public static T? GetItemSafety<T>(T[]? array, int index) => CheckArray(array, index) ? array![index] : default;

    public static T? GetItemSafety<T>(T[]? array, short index) => GetItemSafety(array, (int)index);

    public static T? GetItemSafety<T, TIndex>(T[]? array, TIndex index)
        where TIndex : struct, Enum
        => GetItemSafety(array, ToIndex(index));

    public static T? GetItemSafety<T>(List<T>? list, int index) => CheckList(list, index) ? list![index] : default;

    public static T? GetItemSafety<T>(List<T>? list, short index) => GetItemSafety(list, (int)index);

    public static T? GetItemSafety<T, TIndex>(List<T>? list, TIndex index)
        where TIndex : struct, Enum
        => GetItemSafety(list, ToIndex(index));

    public static bool IsNullOrEmpty<T>(T[]? array) => array == null || array.Length == 0;

    public static bool IsNullOrEmpty<T>(List<T>? array) => array == null || array.Count <= 0;

    /// <summary>Whether a non-null element satisfies <paramref name="condition"/>; the walk stops at the first match.</summary>
    public static bool Containts<T>(T[]? array, Func<T, bool> condition)
        => array != null && ContaintsCore(array, condition);

    /// <summary>Whether a non-null element satisfies <paramref name="condition"/>; the walk stops at the first match.</summary>
    public static bool Containts<T>(List<T>? list, Func<T, bool> condition)
        => list != null && ContaintsCore(list, condition);

    /// <summary>The number of non-null elements that satisfy <paramref name="condition"/>.</summary>
    public static int FindCount<T>(T[]? array, Func<T, bool> condition)
        => array == null ? 0 : FindCountCore(array, condition);

    /// <summary>The number of non-null elements that satisfy <paramref name="condition"/>.</summary>
    public static int FindCount<T>(List<T>? list, Func<T, bool> condition)
        => list == null ? 0 : FindCountCore(list, condition);

    /// <summary>The first non-null element that satisfies <paramref name="condition"/>, or the default value.</summary>
    public static T? Find<T>(List<T>? list, Func<T, bool> condition)
    {
        if (list == null)
        {
            return default;
        }

        foreach (var item in list)
        {
            if (item is not null && condition(item))
            {
                return item;
            }
        }

        return default;
    }

    /// <summary>Appends <paramref name="padding"/> until index <paramref name="count"/> is valid.</summary>
    public static void Expand<T>(List<T> list, int count, T padding = default!)
    {
        int n = count - list.Count + 1;
        for (int i = 0; i < n; i++)
        {
            list.Add(padding);
        }
    }

    public static void Overwrite<T>(T[]? array, T obj)
    {
        if (array != null)
        {
            Array.Fill(array, obj);
        }
    }

    public static void Overwrite<T>(List<T>? list, T obj)
    {
        if (list == null)
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            list[i] = obj;
        }
    }

    /// <summary>Appends <paramref name="obj"/> unless the list already holds an equal element.</summary>
    public static bool NoDuplicationAdd<T>(List<T>? list, T obj)
    {
        if (list == null || list.Contains(obj))
        {
            return false;
        }

        list.Add(obj);
        return true;
    }

    /// <summary>
    /// The enumeration value read as a 32-bit integer; 0 when its underlying type is not a 32-bit
    /// integer, which the enumeration-indexed tables of the game never use.
    /// </summary>
    internal static int ToIndex<TIndex>(TIndex index)
        where TIndex : struct, Enum
        => EnumIndex<TIndex>.IsInt32 ? Unsafe.As<TIndex, int>(ref index) : 0;

    private static class EnumIndex<TIndex>
        where TIndex : struct, Enum
    {
        public static readonly bool IsInt32 = Enum.GetUnderlyingType(typeof(TIndex)) == typeof(int);
    }

    private static bool ContaintsCore<T>(IEnumerable<T> items, Func<T, bool> condition)
    {
        foreach (var item in items)
        {
            if (item is not null && condition(item))
            {
                return true;
            }
        }

        return false;
    }

    private static int FindCountCore<T>(IEnumerable<T> items, Func<T, bool> condition)
    {
        int count = 0;
        foreach (var item in items)
        {
            if (item is not null && condition(item))
            {
                count++;
            }
        }

        return count;
    }
}
