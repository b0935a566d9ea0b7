/*
 * Checks the list helpers for moving, adding, removing, sorting and random picking. Random helpers
 * draw from the runtime's source, so the constructor starts a runtime with a known seed before
 * each test, and a second Random with that seed predicts the draws. The predictions hold as long
 * as each helper takes one draw, bounded by the list's current length.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Tests.Extensions;

public class ListExtensionTests
{
    private const int Seed = 5;

    public ListExtensionTests() => _ = new EngineRuntime(new RuntimeOptions { Seed = Seed });

    /// <summary>
    /// Index 2 brings "c" to the front and shifts "a" and "b" back by one. Zero, negative indices
    /// and those at or past the count leave the list as it was.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "c", "a", "b", "d" })]
    [InlineData(3, new[] { "d", "a", "b", "c" })]
    [InlineData(0, new[] { "a", "b", "c", "d" })]
    [InlineData(-1, new[] { "a", "b", "c", "d" })]
    [InlineData(4, new[] { "a", "b", "c", "d" })]
    [InlineData(9, new[] { "a", "b", "c", "d" })]
    public void Move_to_front_only_for_an_index_inside_and_past_the_first(int index, string[] expected)
    {
        var list = new List<string> { "a", "b", "c", "d" };

        list.MoveItemAtIndexToFront(index);

        Assert.Equal(expected, list);
    }

    [Fact]
    public void Recent_scores_list_keeps_newest_first()
    {
        var scores = new List<int> { 3, 2 };

        scores.AddToFront(4);
        scores.RemoveAtEnd();

        Assert.Equal(new[] { 4, 3 }, scores);
    }

    [Fact]
    public void Random_picks_use_the_runtime_source()
    {
        // The items are their index plus 10, so the predicted index can be checked through the
        // returned value.
        var expected = new Random(Seed).Next(4);
        var list = new List<int> { 10, 11, 12, 13 };

        Assert.Equal(10 + expected, list.GetRandomItem());
    }

    [Fact]
    public void Removing_and_replacing_random_items()
    {
        // The bounds 4, 3 and 2 follow the list as it shrinks, so these draws must stay in the
        // same order as the calls below.
        var draws = new Random(Seed);
        var first = draws.Next(4);
        var second = draws.Next(3);
        var third = draws.Next(2);
        var list = new List<int> { 0, 1, 2, 3 };

        var removed = list.GetAndRemoveRandomItem();
        var removedIndex = list.GetIndexOfRemovedRandomItem();
        var replaced = list.GetAndReplaceRandomItem(99);

        // The items equal their starting indices, so the first draw is also the removed value. The
        // second helper returns an index instead of an item, and the third swaps in place, leaving
        // the count at 2.
        Assert.Equal(first, removed);
        Assert.Equal(second, removedIndex);
        Assert.Equal(2, list.Count);
        Assert.Contains(99, list);
        Assert.Equal(third, list.IndexOf(99));
        Assert.DoesNotContain(removed, list);
        Assert.DoesNotContain(replaced, list);
    }

    [Fact]
    public void Empty_lists_give_defaults_and_stay_empty()
    {
        var numbers = new List<int>();
        var names = new List<string>();

        Assert.Equal(0, numbers.GetRandomItem());
        Assert.Null(names.GetAndRemoveRandomItem());
        // An empty list also gives index 0, so this result alone does not tell a caller that
        // something was removed.
        Assert.Equal(0, numbers.GetIndexOfRemovedRandomItem());
        Assert.Null(names.GetAndReplaceRandomItem("x"));
        numbers.RemoveAtEnd();
        Assert.Empty(numbers);
        Assert.Empty(names);
    }

    [Fact]
    public void Sorting_both_ways()
    {
        var ints = new List<int> { 3, 1, 2 };
        var floats = new List<float> { 0.5f, -1f, 2f };

        ints.SortHighestToLowest();
        floats.SortLowestToHighest();

        Assert.Equal(new[] { 3, 2, 1 }, ints);
        Assert.Equal(new[] { -1f, 0.5f, 2f }, floats);
    }
}
