namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>Front insertion, end removal, random picks and sorting for lists.</summary>
public static class ListExtension
{
    private static Random Source => EngineRuntime.Current.Random;

    /// <summary>Inserts the item at position 0.</summary>
    public static void AddToFront<T>(this IList<T> list, T item) => list.Insert(0, item);

    /// <summary>Moves the element at the index to position 0; does nothing unless 0 &lt; index &lt; count.</summary>
    public static void MoveItemAtIndexToFront<T>(this IList<T> list, int index)
    {
        if (index <= 0 || index >= list.Count)
        {
            return;
        }
        var item = list[index];
        list.RemoveAt(index);
        list.Insert(0, item);
    }

    /// <summary>Removes the last element; an empty list stays empty.</summary>
    public static void RemoveAtEnd<T>(this IList<T> list)
    {
        if (list.Count > 0)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    /// <summary>The element at a random index; the default of T when the list is empty.</summary>
    public static T? GetRandomItem<T>(this IList<T> list) =>
        list.Count == 0 ? default : list[RandomExtension.RandomIndex(list.Count, Source)];

    /// <summary>A random element, removed from the list; the default of T when the list is empty.</summary>
    public static T? GetAndRemoveRandomItem<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            return default;
        }
        var index = RandomExtension.RandomIndex(list.Count, Source);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Removes the element at a random index and returns that index; 0, and no removal, when empty.</summary>
    public static int GetIndexOfRemovedRandomItem<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            return 0;
        }
        var index = RandomExtension.RandomIndex(list.Count, Source);
        list.RemoveAt(index);
        return index;
    }

    /// <summary>The element at a random index, with <paramref name="itemToReplace"/> put in its place; the default of T when empty.</summary>
    public static T? GetAndReplaceRandomItem<T>(this IList<T> list, T itemToReplace)
    {
        if (list.Count == 0)
        {
            return default;
        }
        var index = RandomExtension.RandomIndex(list.Count, Source);
        var item = list[index];
        list[index] = itemToReplace;
        return item;
    }

    /// <summary>Sorts ascending, then reverses the whole list.</summary>
    public static void SortHighestToLowest<T>(this List<T> list)
        where T : IComparable<T>
    {
        list.Sort();
        list.Reverse();
    }

    /// <summary>Sorts ascending.</summary>
    public static void SortLowestToHighest<T>(this List<T> list)
        where T : IComparable<T> => list.Sort();
}
