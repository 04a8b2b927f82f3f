using System.Runtime.InteropServices;

namespace WildQuarters.Engine;

/// <summary>A named node of a level or a template: a transform and the components that give it behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> mComponents = [];
    private Level? mLevel;
    private bool mDismantling;

    /// <summary>Makes an empty, active object in the active level.</summary>
    public SceneObject(string name = "New Object")
        : this(name, new Transform())
    {
        EnterLevel(Levels.Active);
    }

    /// <summary>Makes an object that is in no level, and so stays asleep.</summary>
    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a level, and active along with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>None for a template and its parts.</summary>
    public Level? Level => Transform.Root.SceneObject.mLevel;

    /// <summary>The components in the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => mComponents;

    /// <summary>The same, for a walk that reads them every frame without adding or removing any meanwhile.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(mComponents);

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>Changes whenever the object's activity does, which is how its routines learn that they are over.</summary>
    internal int Activations { get; private set; }

    /// <summary>Makes an object with a special kind of transform, such as a screen's rectangle.</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new()
    {
        var created = new SceneObject(name, new TTransform());
        created.Place(parent);
        return created;
    }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds what the type requires and then the component, whose creation step runs inside the call.</summary>
    public Component AddComponent(Type type)
    {
        foreach (Type required in RequiresAttribute.Of(type))
        {
            if (GetComponent(required) is null)
            {
                AddComponent(required);
            }
        }

        if (type.IsAssignableTo(typeof(Transform)))
        {
            throw new InvalidOperationException($"{Path} needs a {type.Name}, which an object can only be created with.");
        }

        Component component = Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Calls the named method on every component that has it. An inactive object hears nothing.</summary>
    public void SendMessage(string method, object? argument = null, bool requireReceiver = false)
    {
        if (!Deliver(method, argument) && requireReceiver)
        {
            Log.Error($"The message {method} has no receiver.", this);
        }
    }

    /// <summary>Sends the message to this object and to each active object below it, parents before children.</summary>
    public void BroadcastMessage(string method, object? argument = null, bool requireReceiver = false)
    {
        bool heard = false;
        foreach (Transform each in GetComponentsInChildren<Transform>())
        {
            heard |= each.SceneObject.Deliver(method, argument);
        }

        if (!heard && requireReceiver)
        {
            Log.Error($"The message {method} has no receiver.", this);
        }
    }

    /// <summary>Takes the object out of its parent, if it has one, and into another level.</summary>
    public void MoveTo(Level level)
    {
        Transform.SetParent(null);
        SetLevel(level);
        RefreshActivity();
    }

    /// <summary>What the canvases' walk has read of the kinds of component here; forgotten whenever one comes or goes.</summary>
    internal byte CanvasWalkKinds;

    internal Component Attach(Component component)
    {
        component.SceneObject = this;
        mComponents.Add(component);
        CountWalker(component, 1);
        CanvasWalkKinds = 0;
        return component;
    }

    internal void Detach(Component component)
    {
        if (mComponents.Remove(component))
        {
            CountWalker(component, -1);
        }

        CanvasWalkKinds = 0;
    }

    /// <summary>Brings a sleeping tree to life, under a parent or as a root of the active level.</summary>
    internal void Place(Transform? parent)
    {
        if (parent == null)
        {
            EnterLevel(Levels.Active);
        }
        else
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }
    }

    internal void EnterLevel(Level level)
    {
        SetLevel(level);
        RefreshActivity();
    }

    /// <summary>Puts all of a level's roots in place before the first creation step, so that each can find the others.</summary>
    internal static void WakeTogether(IEnumerable<SceneObject> roots, Level level)
    {
        List<Component> affected = [];
        foreach (SceneObject root in roots)
        {
            root.SetLevel(level);
            root.MarkActivity(affected);
        }

        affected.ForEach(static component => component.Refresh());
    }

    internal void SetLevel(Level? level)
    {
        if (level != mLevel)
        {
            mLevel?.Remove(this);
            mLevel = level;
            level?.Add(this);
        }
    }

    /// <summary>Settles the flags of the whole tree first, so that every step sees the tree as it will be.</summary>
    internal void RefreshActivity()
    {
        if (ActiveInHierarchy != ShouldBeActive)
        {
            List<Component> affected = [];
            MarkActivity(affected);
            affected.ForEach(static component => component.Refresh());
        }
    }

    internal void NotifyComponents(Step step, bool flag = false)
    {
        for (int i = 0; i < mComponents.Count; i++)
        {
            mComponents[i].Notify(step, flag);
        }
    }

    internal override void Dismantle()
    {
        if (mDismantling)
        {
            return;
        }

        mDismantling = true;
        RefreshActivity();
        Array.ForEach(GetComponentsInChildren<Component>(includeInactive: true), static component => component.Retire());
        Transform.LeaveParent();
        SetLevel(null);
        MarkDestroyed();
    }

    private bool ShouldBeActive =>
        ActiveSelf && !mDismantling && (Transform.Parent is { } parent ? parent.SceneObject.ActiveInHierarchy : mLevel is not null);

    private void MarkActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
        {
            return;
        }

        ActiveInHierarchy = !ActiveInHierarchy;
        Activations++;
        affected.AddRange(mComponents);
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.MarkActivity(affected);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        mComponents.ForEach(static component => component.MarkDestroyed());
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.MarkDestroyed();
        }
    }

    private bool Deliver(string method, object? argument)
    {
        bool heard = false;
        for (int i = 0; i < mComponents.Count && (ActiveInHierarchy || heard); i++)
        {
            heard |= Messages.TrySend(mComponents[i], method, argument);
        }

        return heard;
    }
}
