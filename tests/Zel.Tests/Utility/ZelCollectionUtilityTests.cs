/*
 * Pins how the collection helpers treat bad indexes, missing containers, null elements and
 * callbacks. Lookups and checks are run on lists and arrays with the same data, so the overloads
 * must agree. The tests of searches record what the condition was asked in a local list, which
 * shows the order of the walk and where it stops as well as its result. Each test builds its own
 * containers, and the only helper with state is WatchedKey, which counts hash requests.
 */
namespace Zel.Tests.Utility;

public sealed class ZelCollectionUtilityTests
{
    /// <summary>
    /// Int-based, with one value past a three-element list and one below zero, so that enumeration
    /// indexes meet the same bounds as plain ones.
    /// </summary>
    public enum EIntIndex
    {
        First = 0,
        Second = 1,
        Third = 2,
        Outside = 3,
        Negative = -1,
    }

    /// <summary>
    /// Byte-based, and Third is not 0, so a read at index 0 can be told from a read at index 2.
    /// </summary>
    public enum EByteIndex : byte
    {
        First = 0,
        Third = 2,
    }

    /// <summary>
    /// The wider counterpart of EByteIndex: an underlying type larger than int is treated the same
    /// way as a smaller one.
    /// </summary>
    public enum ELongIndex : long
    {
        Second = 1,
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    [InlineData(3, null)]   // one past the end
    [InlineData(-1, null)]
    [InlineData(int.MinValue, null)]
    public void GetItemSafety_gives_the_element_or_the_default_for_any_bad_index(int index, string? expected)
    {
        var list = new List<string> { "a", "b", "c" };
        var array = list.ToArray();

        Assert.Equal(expected, ZelCollectionUtility.GetItemSafety(list, index));
        Assert.Equal(expected, ZelCollectionUtility.GetItemSafety(array, index));
        // Clamping before the cast keeps a bad index bad. A bare cast keeps the low 16 bits, so
        // int.MinValue would become 0 and wrongly find "a"; clamped, it is -32768 and still out of
        // range.
        Assert.Equal(expected, ZelCollectionUtility.GetItemSafety(list, (short)Math.Clamp(index, short.MinValue, short.MaxValue)));
        Assert.Equal(expected, ZelCollectionUtility.GetItemSafety(array, (short)Math.Clamp(index, short.MinValue, short.MaxValue)));
        // The checks must agree with the lookups: an index is valid exactly when an element was
        // expected, which works because the list holds no nulls.
        Assert.Equal(expected != null, ZelCollectionUtility.CheckList(list, index));
        Assert.Equal(expected != null, ZelCollectionUtility.CheckArray(array, index));
    }

    [Fact]
    public void GetItemSafety_gives_zero_for_numbers_and_null_for_a_missing_container()
    {
        // The default of int is 0, so a caller cannot tell a missing number from a stored 0 by the
        // result alone; CheckArray makes that difference visible.
        Assert.Equal(0, ZelCollectionUtility.GetItemSafety(new[] { 5, 6 }, 2));
        // The casts on null choose the array or the list overload; a bare null would not say which
        // one is meant.
        Assert.Null(ZelCollectionUtility.GetItemSafety((string[]?)null, 0));
        Assert.Null(ZelCollectionUtility.GetItemSafety((List<string>?)null, EIntIndex.First));
        Assert.False(ZelCollectionUtility.CheckArray((int[]?)null, 0));
        Assert.False(ZelCollectionUtility.CheckList((List<int>?)null, (short)0));
    }

    [Theory]
    [InlineData(EIntIndex.First, "a")]
    [InlineData(EIntIndex.Third, "c")]
    [InlineData(EIntIndex.Outside, null)]
    [InlineData(EIntIndex.Negative, null)]
    public void An_int_enumeration_indexes_by_its_value(EIntIndex index, string? expected)
    {
        var list = new List<string> { "a", "b", "c" };

        Assert.Equal(expected, ZelCollectionUtility.GetItemSafety(list, index));
        Assert.Equal(expected, ZelCollectionUtility.GetItemSafety(list.ToArray(), index));
        Assert.Equal(expected != null, ZelCollectionUtility.CheckList(list, index));
        Assert.Equal(expected != null, ZelCollectionUtility.CheckArray(list.ToArray(), index));
    }

    /// <summary>
    /// Only enumerations based on int pass their value through. EByteIndex.Third is 2 and
    /// ELongIndex.Second is 1, yet both read element 0, "a". A change to the conversion would move
    /// such lookups to other elements.
    /// </summary>
    [Fact]
    public void An_enumeration_that_is_not_int_based_reads_as_index_zero()
    {
        var list = new List<string> { "a", "b", "c" };

        Assert.Equal("a", ZelCollectionUtility.GetItemSafety(list, EByteIndex.Third));
        Assert.Equal("a", ZelCollectionUtility.GetItemSafety(list.ToArray(), ELongIndex.Second));
        Assert.True(ZelCollectionUtility.CheckList(list, EByteIndex.Third));
        // Index 0 is still checked against the length, so an empty array fails even though the
        // value was read as 0.
        Assert.False(ZelCollectionUtility.CheckArray(Array.Empty<string>(), EByteIndex.Third));
    }

    /// <summary>
    /// The valid range is 0 up to but not including the length: for length 3, index 2 passes and 3
    /// fails. With length 0 no index is valid.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, -1, false)]
    public void CheckArrayLength_accepts_exactly_zero_up_to_the_length(int length, int index, bool expected)
        => Assert.Equal(expected, ZelCollectionUtility.CheckArrayLength(length, index));

    [Fact]
    public void CheckDictionary_is_false_for_a_missing_or_empty_dictionary_without_asking_for_the_key()
    {
        // Made with room, so that a lookup in it would really hash the key.
        var empty = new Dictionary<WatchedKey, int>(capacity: 4);
        var key = new WatchedKey();

        Assert.False(ZelCollectionUtility.CheckDictionary(empty, key));
        Assert.False(ZelCollectionUtility.CheckDictionary((Dictionary<WatchedKey, int>?)null, key));
        // Zero requests after both calls show that the answer came before any lookup. The result
        // false alone would not show it, since a lookup in an empty dictionary also gives false.
        Assert.Equal(0, key.HashRequests);

        var filled = new Dictionary<string, int> { ["x"] = 1 };
        Assert.True(ZelCollectionUtility.CheckDictionary(filled, "x"));
        Assert.False(ZelCollectionUtility.CheckDictionary(filled, "y"));
    }

    /// <summary>
    /// A container holding a single 0 is not empty: what counts is the number of elements, not
    /// their values.
    /// </summary>
    [Fact]
    public void IsNullOrEmpty_covers_null_and_empty_arrays_and_lists()
    {
        Assert.True(ZelCollectionUtility.IsNullOrEmpty((int[]?)null));
        Assert.True(ZelCollectionUtility.IsNullOrEmpty(Array.Empty<int>()));
        Assert.False(ZelCollectionUtility.IsNullOrEmpty(new[] { 0 }));
        Assert.True(ZelCollectionUtility.IsNullOrEmpty((List<int>?)null));
        Assert.True(ZelCollectionUtility.IsNullOrEmpty(new List<int>()));
        Assert.False(ZelCollectionUtility.IsNullOrEmpty(new List<int> { 0 }));
    }

    [Fact]
    public void Searches_skip_null_elements()
    {
        // The list has elements but only null ones, and each condition says true, so a single call
        // to a condition would change a result.
        var nulls = new List<string?> { null, null };
        var asked = new List<string?>();

        Assert.False(ZelCollectionUtility.Containts(nulls, s =>
        {
            asked.Add(s);
            return true;
        }));
        Assert.Equal(0, ZelCollectionUtility.FindCount(nulls, _ => true));
        Assert.Equal(0, ZelCollectionUtility.FindCount(nulls.ToArray(), _ => true));
        Assert.Null(ZelCollectionUtility.Find(nulls, _ => true));
        Assert.Empty(asked);
    }

    [Fact]
    public void Containts_walks_upward_and_stops_at_the_first_match()
    {
        // Both "bb" and "cc" match, so the recorded calls can show that the walk ends at the first
        // of them; the null in between "a" and "bb" is never passed on.
        var items = new[] { "a", null, "bb", "cc", "d" };
        var asked = new List<string>();

        bool found = ZelCollectionUtility.Containts(items, s =>
        {
            asked.Add(s!);
            return s!.Length == 2;
        });

        Assert.True(found);
        Assert.Equal(new[] { "a", "bb" }, asked);
        Assert.False(ZelCollectionUtility.Containts((string[]?)null, _ => true));
        Assert.False(ZelCollectionUtility.Containts(items.ToList(), s => s == "z"));
    }

    [Fact]
    public void FindCount_tests_every_non_null_element_once_and_Find_returns_the_first_match()
    {
        // The null sits between candidates, so the recorded order shows that the walk steps over
        // it and goes on to the end. "bb" and "cc" have length 2, hence the count of 2.
        var items = new List<string?> { "bb", null, "a", "cc" };
        var asked = new List<string>();

        int count = ZelCollectionUtility.FindCount(items, s =>
        {
            asked.Add(s!);
            return s!.Length == 2;
        });

        Assert.Equal(2, count);
        Assert.Equal(new[] { "bb", "a", "cc" }, asked);
        Assert.Equal("cc", ZelCollectionUtility.Find(items, s => s!.StartsWith('c')));
        Assert.Null(ZelCollectionUtility.Find(items, s => s == "z"));
        // A missing list has no match and no count: Find gives null and FindCount gives 0, without
        // an exception.
        Assert.Null(ZelCollectionUtility.Find((List<string>?)null, _ => true));
        Assert.Equal(0, ZelCollectionUtility.FindCount((List<string>?)null, _ => true));
    }

    [Fact]
    public void An_exception_from_a_condition_reaches_the_caller_and_ends_the_walk()
    {
        var asked = new List<int>();

        // The condition accepts 1, throws at 2 and is not asked about 3, so no partial count comes
        // back and the exception arrives unwrapped.
        Assert.Throws<InvalidOperationException>(() => ZelCollectionUtility.FindCount(new[] { 1, 2, 3 }, i =>
        {
            asked.Add(i);
            return i == 2 ? throw new InvalidOperationException() : true;
        }));

        Assert.Equal(new[] { 1, 2 }, asked);
    }

    /// <summary>
    /// The second argument is an index, not a length: the list grows to at least that index plus
    /// one. Index 2 on an empty list gives 3 elements; a list of 5 is not cut, and -1 asks for
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3)]   // index 2 must become valid
    [InlineData(5, 2, 5)]   // already long enough
    [InlineData(3, 3, 4)]
    [InlineData(0, -1, 0)]
    public void Expand_pads_until_the_index_is_valid(int initialCount, int count, int expectedCount)
    {
        var list = Enumerable.Repeat("x", initialCount).ToList();

        ZelCollectionUtility.Expand(list, count, "pad");

        Assert.Equal(expectedCount, list.Count);
        // Skipping the initial elements limits the check to the padding; where nothing was added,
        // the sequence is empty and the check passes.
        Assert.All(list.Skip(initialCount), item => Assert.Equal("pad", item));
    }

    [Fact]
    public void Expand_pads_with_the_default_and_fails_on_a_missing_list()
    {
        // A nullable element type makes the default null, so padding up to index 1 gives two
        // nulls.
        var list = new List<int?>();

        ZelCollectionUtility.Expand(list, 1);

        Assert.Equal(new int?[] { null, null }, list);
        // Unlike Overwrite, which ignores a missing container, Expand cannot do its work without
        // one and throws NullReferenceException.
        Assert.Throws<NullReferenceException>(() => ZelCollectionUtility.Expand<int>(null!, 1));
    }

    [Fact]
    public void Overwrite_sets_every_element_and_keeps_the_length()
    {
        var array = new[] { 1, 2, 3 };
        var list = new List<int> { 4, 5 };

        ZelCollectionUtility.Overwrite(array, 9);
        ZelCollectionUtility.Overwrite(list, 8);
        // A missing container is ignored; an exception here would end the test before its
        // assertions.
        ZelCollectionUtility.Overwrite((int[]?)null, 7);
        ZelCollectionUtility.Overwrite((List<int>?)null, 7);

        Assert.Equal(new[] { 9, 9, 9 }, array);
        Assert.Equal(new[] { 8, 8 }, list);
    }

    [Fact]
    public void NoDuplicationAdd_adds_a_value_once()
    {
        var list = new List<string>();

        Assert.True(ZelCollectionUtility.NoDuplicationAdd(list, "a"));
        // Built at run time, this is another string object with the same text, so the refusal
        // shows that values are compared, not references.
        Assert.False(ZelCollectionUtility.NoDuplicationAdd(list, new string('a', 1)));
        // A missing list reports false, the same answer as a duplicate, so false does not prove
        // that the value is present.
        Assert.False(ZelCollectionUtility.NoDuplicationAdd(null, "a"));

        Assert.Equal(new[] { "a" }, list);
    }

    [Fact]
    public void InOrderArray_keeps_the_newest_items_first()
    {
        var recent = new ZelCollectionUtility.InOrderArray<string>(3);

        // Four items go into three places. Each Add puts its item at index 0 and moves the others
        // back one, so "d" pushes "a" off the end and leaves d, c, b.
        foreach (var item in new[] { "a", "b", "c", "d" })
        {
            recent.Add(item);
        }

        Assert.Equal(3, recent.Length);
        Assert.Equal(new[] { "d", "c", "b" }, new[] { recent[0], recent[1], recent[2] });
        // Writing through the indexer replaces in place, while Add shifts the others.
        recent[1] = "x";
        Assert.Equal("x", recent[1]);
        Assert.Throws<IndexOutOfRangeException>(() => recent[3]);
    }

    [Fact]
    public void InOrderArray_starts_with_defaults_and_an_empty_one_refuses_to_add()
    {
        var numbers = new ZelCollectionUtility.InOrderArray<int>(2);
        var empty = new ZelCollectionUtility.InOrderArray<int>(0);

        // Places not yet filled already count in the length and read as the default, so 0 may mean
        // that nothing was added.
        Assert.Equal(0, numbers[1]);
        Assert.Throws<IndexOutOfRangeException>(() => empty.Add(1));
    }

    /// <summary>
    /// A key that counts how often its hash is asked for, which shows whether a dictionary lookup
    /// really took place. The constant hash agrees with equality by reference, since one object
    /// always gives the same value.
    /// </summary>
    private sealed class WatchedKey
    {
        public int HashRequests { get; private set; }

        public override int GetHashCode()
        {
            HashRequests++;
            return 1;
        }

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    }
}
