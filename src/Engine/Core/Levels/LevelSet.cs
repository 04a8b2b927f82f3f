/*
 * Holds a world's levels and queues what is to happen to them. Load and Unload only enqueue a
 * change and hand back its Operation; FinishChanges later runs the queue through Open and Close.
 * Loaded always regains at least one level after a change, and Kept stands outside it, so closing
 * levels leaves the kept objects alone.
 */
namespace WildQuarters.Engine;

/// <summary>The levels of one world, and the changes to them that wait for the next frame.</summary>
internal sealed class LevelSet
{
    private readonly Queue<Action> mChanges = [];

    public LevelSet()
    {
        Active = new Level("");
        Loaded = [Active];
    }

    public List<Level> Loaded { get; }

    public Level Kept { get; } = new("Kept");

    public Level Active { get; set; }

    /// <summary>For each level that can be loaded, what makes its sleeping roots.</summary>
    public Dictionary<string, Func<IReadOnlyList<SceneObject>>> Sources { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Action<Level, bool>? LevelLoaded { get; set; }

    public Action<Level>? LevelUnloaded { get; set; }

    public IEnumerable<SceneObject> Roots => Loaded.Append(Kept).SelectMany(level => level.Roots);

    public Operation Load(string name, bool additive)
    {
        if (!Sources.TryGetValue(name, out Func<IReadOnlyList<SceneObject>>? source))
        {
            throw new ArgumentException($"No loaded bundle holds the level {name}.");
        }

        // The lookup ignores case, so the level takes the name as registered: asking for "FOREST"
        // when the key is "Forest" opens "Forest".
        string ownName = Sources.Keys.First(key => Sources.Comparer.Equals(key, name));
        // The roots are made when the change runs, before Open starts, so a source that throws
        // leaves the present levels standing.
        return Enqueue(() => Open(new Level(ownName), source(), additive));
    }

    public Operation Unload(Level level) => Enqueue(() => Close(level));

    public void FinishChanges()
    {
        // The count is taken once, so a change queued by one of these waits for the next call.
        for (int left = mChanges.Count; left > 0; left--)
        {
            mChanges.Dequeue()();
        }
    }

    public void NotifyAll(Step step, bool flag = false) =>
        Array.ForEach(SceneObject.FindComponents<Component>(), component => component.Notify(step, flag));

    public void DestroyAll() => Array.ForEach([.. Loaded, Kept, Active], level => level.DestroyRoots());

    private Operation Enqueue(Action change)
    {
        var operation = new Operation();
        mChanges.Enqueue(() =>
        {
            // A failing change is logged and the operation still completes, so a routine waiting
            // on it goes on; completion is no proof of success.
            Log.Guard(change);
            operation.Complete();
        });
        return operation;
    }

    private void Open(Level level, IReadOnlyList<SceneObject> roots, bool additive)
    {
        if (!additive)
        {
            // Close edits Loaded, hence the copy.
            Loaded.ToList().ForEach(Close);
            // Closing the last level puts an empty stand-by in its place, and objects made
            // meanwhile may have landed there.
            Active.DestroyRoots();
            Loaded.Clear();
            Active = level;
            World.Current.Clock.LevelLoadedAt = World.Current.Clock.Now;
        }

        Loaded.Add(level);
        SceneObject.WakeTogether(roots, level);
        LevelLoaded?.Invoke(level, additive);
    }

    private void Close(Level level)
    {
        // Two unloads of one level can be queued; the second ends here.
        if (!level.IsLoaded)
        {
            return;
        }

        level.DestroyRoots();
        Loaded.Remove(level);
        if (Loaded.Count == 0)
        {
            Loaded.Add(new Level(""));
        }

        Active = Active == level ? Loaded[0] : Active;
        LevelUnloaded?.Invoke(level);
    }
}
