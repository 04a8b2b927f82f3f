/*
 * Extends lists with additions that skip duplicates, random picks, resizing and rotation, changing
 * the list itself wherever it changes anything.
 */
namespace WQZoo;

public static partial class Utility
{
    public static void SafeAdd<T>(this List<T> list, T newItem)
    {
        if (!list.Contains(newItem))
        {
            list.Add(newItem);
        }
    }

    public static void SafeRemove<T>(this List<T> list, T item)
    {
        // Only the first match goes if the list holds duplicates.
        if (list.Contains(item))
        {
            list.Remove(item);
        }
    }

    public static T Random<T>(this IReadOnlyList<T> list) => Rand.Pick(list);

    /// <summary>Drops elements from the end, or appends default ones.</summary>
    public static void TrimOrExtend<T>(this List<T?> list, int count)
    {
        // One of the two calls does nothing. From 3 elements to 5, two defaults are added and none
        // removed; from 5 to 3, none are added and two removed.
        list.AddRange(new T?[Math.Max(0, count - list.Count)]);
        list.RemoveRange(count, list.Count - count);
    }

    public static void TrimOrExtend<T>(int count, params List<T?>[] lists) =>
        Array.ForEach(lists, list => list.TrimOrExtend(count));

    /// <summary>In place; the element at <paramref name="rotateBy"/> comes first.</summary>
    public static List<T> ListRotateLeft<T>(this List<T> list, int rotateBy)
    {
        // The front is copied before it is cut off. Rotating 1, 2, 3, 4 by 5 moves 5 % 4 = 1
        // element and gives 2, 3, 4, 1. An empty list skips the modulo, which would divide by
        // zero.
        var front = list[..(list.Count == 0 ? 0 : rotateBy % list.Count)];
        list.RemoveRange(0, front.Count);
        list.AddRange(front);
        return list;
    }
}
