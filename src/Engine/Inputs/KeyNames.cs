namespace WildQuarters.Engine.Inputs;

/// <summary>Finds keys by the names that configuration gives them: "w", "5", "left shift", "return".</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> mKeys = Collect();

    /// <summary>The key of that name, or <see cref="Key.None"/>.</summary>
    public static Key Find(string name) => mKeys.GetValueOrDefault(name);

    private static Dictionary<string, Key> Collect()
    {
        var keys = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase)
        {
            ["return"] = Key.Enter,
            ["back"] = Key.Escape,
            ["left ctrl"] = Key.LeftControl,
            ["right ctrl"] = Key.RightControl,
        };
        foreach (Key key in Enum.GetValues<Key>())
        {
            string name = key.ToString().Replace("Digit", "");
            keys[name] = key;
            keys[string.Concat(name.Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).Trim()] = key;
        }

        return keys;
    }
}
