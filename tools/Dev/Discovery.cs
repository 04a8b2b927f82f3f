namespace WildQuarters.Dev;

internal static class Discovery
{
    /// <summary>One of each class in this assembly that implements the interface, by name.</summary>
    public static List<T> All<T>() =>
    [
        .. typeof(T).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal).Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
