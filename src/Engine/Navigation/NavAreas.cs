namespace WildQuarters.Engine.Navigation;

/// <summary>The names of the 32 areas that ground belongs to. Area 0 is the plain walkable ground.</summary>
public static class NavAreas
{
    public const int Walkable = 0;

    private static string[] Names => World.Current.Get<Table>().Names;

    /// <summary>-1 for an unknown name.</summary>
    public static int FromName(string name) => name.Length == 0 ? -1 : Array.IndexOf(Names, name);

    public static string NameOf(int area) => Names[area];

    public static void Define(string name, int area) => Names[area] = name;

    /// <summary>The mask of the named areas. An unknown name adds nothing, so that a walker is never let onto the wrong ground.</summary>
    public static int MaskOf(params IEnumerable<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int area = FromName(name);
            mask |= area < 0 ? 0 : 1 << area;
        }

        return mask;
    }

    private sealed class Table : WorldSystem
    {
        public string[] Names { get; } = [nameof(Walkable), .. Enumerable.Repeat("", 31)];
    }
}
