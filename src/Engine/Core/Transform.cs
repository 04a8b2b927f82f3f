namespace WildQuarters.Engine;

/// <summary>An object's place in the tree and in space. Its world pose is worked out only when asked for.</summary>
public partial class Transform : Component
{
    private Vector3 mLocalPosition;
    private Quaternion mLocalRotation = Quaternion.Identity;
    private Vector3 mLocalScale = Vector3.One;
    private Matrix4x4 mLocalToWorld;
    private Quaternion mRotation;
    private bool mStale = true;
    private int mVersion;
    private int mVersionSeen = -1;

    /// <summary>The world pose went out of date. Raised once, and not again until the pose has been read.</summary>
    public event Action? Moved;

    /// <summary>Set whenever the world pose changes; whoever watches it clears it.</summary>
    public bool HasChanged
    {
        get => mVersionSeen != Version;
        set => mVersionSeen = value ? -1 : Version;
    }

    /// <summary>Grows whenever the world pose changes, for any number of watchers.</summary>
    public int Version
    {
        get
        {
            Resolve();
            return mVersion;
        }
    }

    [Designer]
    public Vector3 LocalPosition
    {
        get => mLocalPosition;
        set
        {
            PlaceAt(value);
            OnLocalPositionSet();
        }
    }

    [Designer]
    public Quaternion LocalRotation
    {
        get => mLocalRotation;
        set
        {
            mLocalRotation = value.Normalized;
            MarkStale();
        }
    }

    [Designer]
    public Vector3 LocalScale
    {
        get => mLocalScale;
        set
        {
            mLocalScale = value;
            MarkStale();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return mRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>Degrees, each from 0 up to 360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => mLocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales above; exact unless a turned child has an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? mLocalScale : Parent.WorldScale * mLocalScale;

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Resolve();
            return mLocalToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : default;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerAngles, Space space = Space.Self) => Rotate(Quaternion.Euler(eulerAngles), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) =>
        Rotate(Quaternion.AngleAxis(degrees, axis), space);

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (!point.IsNear(Position))
        {
            Rotation = Quaternion.LookRotation(point - Position, up);
        }
    }

    /// <summary>Code moved the object, as opposed to <see cref="PlaceAt"/>.</summary>
    protected virtual void OnLocalPositionSet() { }

    /// <summary>Sets the local position on behalf of a subclass that works it out by itself.</summary>
    protected void PlaceAt(Vector3 localPosition)
    {
        if (localPosition != mLocalPosition)
        {
            mLocalPosition = localPosition;
            MarkStale();
        }
    }

    private void Rotate(Quaternion turn, Space space) => Rotation = space == Space.Self ? Rotation * turn : turn * Rotation;

    private void MarkStale()
    {
        if (mStale)
        {
            return;
        }

        mVersion++;
        mStale = true;
        Moved?.Invoke();
        foreach (Transform child in mChildren)
        {
            child.MarkStale();
        }
    }

    private void Resolve()
    {
        if (!mStale)
        {
            return;
        }

        mStale = false;
        Matrix4x4 local = Matrix4x4.Compose(mLocalPosition, mLocalRotation, mLocalScale);
        mLocalToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        mRotation = Parent is null ? mLocalRotation : Parent.mRotation * mLocalRotation;
    }
}
