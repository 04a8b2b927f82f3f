namespace WildQuarters.Engine.Pooling;

/// <summary>Hands out copies of templates and takes them back. A reused copy keeps whatever state it had.</summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> mSpares = [];
    private readonly Dictionary<SceneObject, Stack<SceneObject>> mHomeOfSpawned = [];

    /// <summary>The pool on the object of that name, made when there is none.</summary>
    public static ObjectPool Named(string name) =>
        SceneObject.FindComponents<ObjectPool>().FirstOrDefault(pool => pool.Name == name)
        ?? new SceneObject(name).AddComponent<ObjectPool>();

    public T Spawn<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        Spawn(template.SceneObject, position, rotation).GetComponent<T>()!;

    /// <summary>An active copy of the template, as a child of the pool.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (!mSpares.TryGetValue(template, out Stack<SceneObject>? spares))
        {
            mSpares[template] = spares = [];
        }

        SceneObject copy = TakeSpare(spares) ?? Instantiate(template, position, rotation);
        mHomeOfSpawned[copy] = spares;
        copy.Transform.SetParent(Transform);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Deactivates a copy and keeps it for reuse. False when it is not out on loan from this pool.</summary>
    public bool Despawn(SceneObject copy)
    {
        if (!mHomeOfSpawned.Remove(copy, out Stack<SceneObject>? spares) || copy == null)
        {
            return false;
        }

        copy.SetActive(false);
        spares.Push(copy);
        return true;
    }

    private static SceneObject? TakeSpare(Stack<SceneObject> spares)
    {
        while (spares.TryPop(out SceneObject? spare))
        {
            if (spare != null)
            {
                return spare;
            }
        }

        return null;
    }
}
