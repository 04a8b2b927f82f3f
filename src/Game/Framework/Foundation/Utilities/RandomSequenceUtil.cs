namespace ZUVoriv.Core.Util;

/// <summary>Draws numbers from a bag: none comes twice before the bag is empty, and none twice in a row.</summary>
public static class RandomSequenceUtil
{
    /// <summary>Every number from min up to, but without, max.</summary>
    public static List<int> Range(int min, int max) => Range(min, max, max - min) ?? [];

    public static List<int>? Range(int min, int max, int count) => Range(min, max, count, []);

    public static List<int>? Range(int min, int max, int count, int exclude) => Range(min, max, count, [exclude]);

    public static List<int>? Range(int min, int max, int count, IEnumerable<int> indicesToIgnore)
    {
        if (min < max)
            return Draw([.. Enumerable.Range(min, max - min).Except(indicesToIgnore)], count);
        Log.Error("min has to be less than max");
        return null;
    }

    public static List<int> Range(int count, ref List<int> randomSequence)
    {
        List<int> drawn = Draw(randomSequence, count);
        if (drawn.Zip(drawn.Skip(1)).Any(pair => pair.First == pair.Second))
        {
            Log.Error(string.Concat(drawn.Select(number => number + ", ")));
            Log.Error("Two consecutive nums are same");
        }
        return drawn;
    }

    public static List<Transform> RandomizedChildren(Transform parent)
    {
        List<Transform> children = [.. parent.GetComponentsInChildren<Transform>().Where(child => child != parent)];
        return Draw(children, children.Count);
    }

    /// <summary>Stops short when nothing is left that differs from the last draw.</summary>
    private static List<T> Draw<T>(List<T> values, int count)
    {
        List<T> drawn = [];
        List<T> bag = [.. values];
        while (drawn.Count < count && bag.Count > 0)
        {
            int position = Rand.Range(0, bag.Count);
            T value = bag[position];
            drawn.Add(value);
            bag.RemoveAt(position);
            if (bag.Count == 0)
                bag.AddRange(values.Where(other => !Equals(other, value)));
        }
        return drawn;
    }
}
