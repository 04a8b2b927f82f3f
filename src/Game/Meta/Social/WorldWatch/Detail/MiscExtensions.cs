namespace WQZoo.WorldWatch;

public static class MiscExtensions
{
    /// <summary>The first element equal to the item in every member; -1 for none.</summary>
    public static int IndexOf<T>(this IReadOnlyList<T> list, T item)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }
}
