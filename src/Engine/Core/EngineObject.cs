using System.Diagnostics.CodeAnalysis;

namespace WildQuarters.Engine;

/// <summary>Anything whose life the engine manages. Once destroyed it compares equal to null.</summary>
public abstract class EngineObject
{
    private static int mLastId;

    public int Id { get; } = Interlocked.Increment(ref mLastId);

    /// <summary>What a copy of an object adds to its template's name; the objects under it keep theirs.</summary>
    public const string CopyMark = "(Clone)";

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(EngineObject? left, EngineObject? right) =>
        ReferenceEquals(left, right) || (!IsAlive(left) && !IsAlive(right));

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    public static bool IsAlive([NotNullWhen(true)] EngineObject? value) => value is { IsDestroyed: false };

    /// <summary>The null test for a value held as an interface or a plain object, where == cannot see destruction.</summary>
    public static bool IsAlive([NotNullWhen(true)] object? value) => value is not (null or EngineObject { IsDestroyed: true });

    /// <summary>Destroys at the end of the frame, or of the first frame after a delay in game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (target != null)
        {
            World.Current.Lifecycle.DestroyLater(target, delay);
        }
    }

    public static void DestroyNow(EngineObject? target)
    {
        if (target != null)
        {
            target.Dismantle();
        }
    }

    /// <summary>
    /// Copies a template, a live object or an asset. The copy's creation steps run inside the call. A copied object is
    /// named after the original with "(Clone)" added; an asset keeps its name.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false) where T : EngineObject =>
        Cloner.Clone(original, parent, keepWorldPose ? PoseOf(original) : null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Cloner.Clone(original, parent, (position, rotation));

    /// <summary>Lets the object, with the whole tree it stands in, survive level changes.</summary>
    public static void KeepAcrossLevels(EngineObject target) => OwnerOf(target)?.Transform.Root.SceneObject.MoveTo(Levels.Kept);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => Id;

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal static SceneObject? OwnerOf(EngineObject target) => target as SceneObject ?? (target as Component)?.SceneObject;

    internal virtual void Dismantle() => IsDestroyed = true;

    private static (Vector3, Quaternion)? PoseOf(EngineObject target) =>
        OwnerOf(target) is { } owner ? (owner.Transform.Position, owner.Transform.Rotation) : null;
}
