namespace WildQuarters.Engine;

public partial class Transform
{
    private readonly List<Transform> mChildren = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before a loop that adds, removes or reorders children.</summary>
    public IReadOnlyList<Transform> Children => mChildren;

    public int ChildCount => mChildren.Count;

    /// <summary>The place among the parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.mChildren.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.mChildren.Remove(this);
                parent.mChildren.Insert(Math.Clamp(value, 0, parent.ChildCount), this);
                parent.SceneObject.NotifyComponents(Step.ChildrenChanged);
            }
        }
    }

    public Transform GetChild(int index) => mChildren[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsChildOf(Transform ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>
    /// The child, active or not, with the name or at the end of a path of names. A step that no child is named finds a
    /// copy made from a template of that name, as "Name(Clone)", so that what code copies answers to its template's name.
    /// </summary>
    public Transform? Find(ReadOnlySpan<char> path) => Find(path, copies: false) ?? Find(path, copies: true);

    private Transform? Find(ReadOnlySpan<char> path, bool copies)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in mChildren)
        {
            bool named = copies ? Cloner.IsCopyOf(child.Name, name) : name.SequenceEqual(child.Name);
            if (named && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent == null ? null : parent;
        if (IsDestroyed || ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"{SceneObject.Path} cannot become a child of its own descendant.");
        }

        (Vector3, Quaternion, Vector3)? pose = keepWorldPose ? (Position, Rotation, WorldScale) : null;
        Level? level = SceneObject.Level;
        LeaveParent();
        JoinParent(parent);
        SceneObject.SetLevel(parent is null ? level : null);
        if (pose is var (position, rotation, scale))
        {
            SetPose(position, rotation);
            LocalScale = DivideWherePossible(scale, parent?.WorldScale ?? Vector3.One);
        }

        SceneObject.RefreshActivity();
        NotifyParentChanged();
        parent?.SceneObject.NotifyComponents(Step.ChildrenChanged);
    }

    /// <summary>
    /// The parent is new and the local pose still the old one. Unlike a step, this reaches sleeping objects too.
    /// </summary>
    protected virtual void OnAttached() { }

    internal void JoinParent(Transform? parent)
    {
        Parent = parent;
        parent?.mChildren.Add(this);
        MarkStale();
        OnAttached();
    }

    internal void LeaveParent()
    {
        if (Parent is { } parent)
        {
            Parent = null;
            parent.mChildren.Remove(this);
            parent.SceneObject.NotifyComponents(Step.ChildrenChanged);
        }
    }

    internal sealed override void Dismantle() => Log.Error("A transform can only be destroyed with its object.", this);

    private Vector3 DivideWherePossible(Vector3 scale, Vector3 by) =>
        by.X * by.Y * by.Z == 0 ? mLocalScale : scale / by;

    private void NotifyParentChanged()
    {
        SceneObject.NotifyComponents(Step.ParentChanged);
        for (int i = 0; i < mChildren.Count; i++)
        {
            mChildren[i].NotifyParentChanged();
        }
    }
}
