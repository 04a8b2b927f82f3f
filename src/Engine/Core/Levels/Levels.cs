namespace WildQuarters.Engine;

/// <summary>Loads and unloads levels. A change is made at the start of the next frame.</summary>
public static class Levels
{
    /// <summary>
    /// Raised, with whether the load was additive, after the level's creation steps and before its start steps.
    /// </summary>
    public static event Action<Level, bool>? LevelLoaded
    {
        add => Set.LevelLoaded += value;
        remove => Set.LevelLoaded -= value;
    }

    public static event Action<Level>? LevelUnloaded
    {
        add => Set.LevelUnloaded += value;
        remove => Set.LevelUnloaded -= value;
    }

    /// <summary>The level that new objects go to.</summary>
    public static Level Active
    {
        get => Set.Active;
        set => Set.Active = value.IsLoaded ? value : throw new ArgumentException($"The level {value.Name} is not loaded.");
    }

    /// <summary>The loaded levels, oldest first. Objects kept across levels are in none of them.</summary>
    public static IReadOnlyList<Level> Loaded => Set.Loaded;

    internal static Level Kept => Set.Kept;

    private static LevelSet Set => World.Current.Levels;

    public static Level? Find(string name) =>
        Set.Loaded.Find(level => level.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>True when the level is built in or its bundle is loaded.</summary>
    public static bool CanLoad(string name) => Set.Sources.ContainsKey(name);

    /// <summary>The operation completes before the level's start steps run.</summary>
    public static Operation Load(string name, bool additive = false) => Set.Load(name, additive);

    public static Operation Unload(Level level) => Set.Unload(level);
}
