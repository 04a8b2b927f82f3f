/*
 * Shuffles and samples lists, adds items without duplicates, and searches two-dimensional arrays.
 * The random methods all end in SwapAtRandom, while the array searches pair IndexOf, which gives a
 * position or (-1, -1), with GetValue, which turns a position outside the array into the default
 * value.
 */
namespace ZUVoriv.Core.Util;

public static partial class Util
{
    public static void Shuffle<T>(this IList<T> list) => SwapAtRandom(list, list.Count);

    public static int[] GenerateShuffledInts(int size) => GenerateShuffledInts(size, size, size);

    /// <summary>Counts up to <paramref name="valRange"/> over and over (0: without limit), then swaps random pairs.</summary>
    public static int[] GenerateShuffledInts(int size, int valRange, int times)
    {
        // For size 5 and range 3 this gives 0, 1, 2, 0, 1. The test for 0 also avoids a division
        // by zero.
        int[] numbers = [.. Enumerable.Range(0, size).Select(i => valRange == 0 ? i : i % valRange)];
        SwapAtRandom(numbers, times);
        return numbers;
    }

    /// <summary>
    /// Picks by shuffled index, so no position is taken twice, and a count above the list's length
    /// gives the whole list.
    /// </summary>
    public static T[] GetRandomElements<T>(this IReadOnlyList<T> elements, int count) =>
        [.. GenerateShuffledInts(elements.Count).Take(count).Select(index => elements[index])];

    public static void Add<T>(this List<T> list, T item, bool allowDuplicate)
    {
        if (allowDuplicate || !list.Contains(item))
            list.Add(item);
    }

    public static void AddRange<T>(this List<T> list, IEnumerable<T> collection, bool allowDuplicate)
    {
        // The copy allows a list to be added to itself. Without duplicates, each item is checked
        // against those just added, so repetitions within the collection are dropped too.
        foreach (T item in collection.ToArray())
            list.Add(item, allowDuplicate);
    }

    public static T[] SubArray<T>(this T[] data, int index, int length) => data.AsSpan(index, length).ToArray();

    /// <summary>Equally long, and the second has every value of the first; repetitions are not counted.</summary>
    public static bool IsSameList(int[]? inList1, int[]? inList2) =>
        inList1 != null && inList2 != null && inList1.Length == inList2.Length && !inList1.Except(inList2).Any();

    /// <summary>
    /// For a value type, a result of 0 or the like may mean no match; IndexOf tells the two apart.
    /// </summary>
    public static T? Find<T>(this T[,] array, Predicate<T> predicate) => GetValue(array, IndexOf(array, predicate));

    public static T? Find<T>(this T[,] array, T element) => GetValue(array, IndexOf(array, element));

    public static T[] FindAll<T>(this T[,] array, Predicate<T> predicate) =>
        [.. array.Cast<T>().Where(element => element != null && predicate(element))];

    public static (int Row, int Column) IndexOf<T>(this T[,] array, T element) =>
        IndexOf(array, (T candidate) => EqualityComparer<T>.Default.Equals(candidate, element));

    /// <summary>The first match, row by row; (-1, -1) when there is none.</summary>
    public static (int Row, int Column) IndexOf<T>(this T[,] array, Predicate<T> predicate)
    {
        for (int row = 0; row < array.GetLength(0); row++)
        {
            for (int column = 0; column < array.GetLength(1); column++)
            {
                // Null elements never reach the predicate, so searching for null gives (-1, -1).
                if (array[row, column] is { } element && predicate(element))
                    return (row, column);
            }
        }
        return (-1, -1);
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison per axis checks both
    /// ends.
    /// </summary>
    public static T? GetValue<T>(this T[,] array, (int Row, int Column) index) =>
        (uint)index.Row < array.GetLength(0) && (uint)index.Column < array.GetLength(1)
            ? array[index.Row, index.Column]
            : default;

    private static void SwapAtRandom<T>(IList<T> list, int times)
    {
        // Both picks may be the same position, which leaves the list as it is for that round. An
        // empty list has nothing to pick from and ends the loop.
        for (int round = 0; round < times && list.Count > 0; round++)
        {
            int first = Rand.Range(0, list.Count);
            int second = Rand.Range(0, list.Count);
            (list[first], list[second]) = (list[second], list[first]);
        }
    }
}
