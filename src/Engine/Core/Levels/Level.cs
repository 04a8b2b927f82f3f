namespace WildQuarters.Engine;

/// <summary>A loaded scene: the root objects that came with it or were made while it was the active one.</summary>
public sealed class Level
{
    private readonly List<SceneObject> mRoots = [];

    internal Level(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => mRoots;

    internal void Add(SceneObject root) => mRoots.Add(root);

    internal void Remove(SceneObject root) => mRoots.Remove(root);

    internal void DestroyRoots()
    {
        IsLoaded = false;
        while (mRoots.Count > 0)
        {
            EngineObject.DestroyNow(mRoots[0]);
        }
    }
}
