/*
 * Resolves a configurable target to a world or local position and a rotation. GetLocation asks
 * OnGetLocation for the base point, which TargetType selects, and then adds _Offset. The
 * keeper-based types read Actor, so it has to be set before the query.
 */
namespace ZUVoriv.AI;

/// <summary>Where something is: a point, an object, the keeper, or the spot a pet should follow to.</summary>
public class AITarget
{
    private const float BEHIND_AVATAR = 3;

    public TargetTypes TargetType = TargetTypes.TARGET;
    public Transform? _Target;
    public Vector3 _Offset;
    public bool _ApplyRotationToOffset;

    /// <summary>The actor asking; set before each query.</summary>
    public AIActor? Actor;

    public AITarget()
    {
    }

    public AITarget(Transform Obj) => _Target = Obj;

    /// <summary>
    /// Without a _Target the base point is the origin, so the offset alone serves as the position.
    /// </summary>
    public AITarget(Vector3 Pos) => _Offset = Pos;

    public Vector3 GetLocation() => GetLocation(out _);

    public Vector3 GetLocation(out Quaternion Rot)
    {
        Vector3 point = OnGetLocation(out Rot);
        // Rotated, an offset of (0, 0, 2) lies 2 units along the target's own Z axis; otherwise it
        // lies along the axes of the returned position.
        return point + (_ApplyRotationToOffset ? Rot * _Offset : _Offset);
    }

    public virtual Vector3 OnGetLocation(out Quaternion Rot)
    {
        switch (TargetType)
        {
            case TargetTypes.TARGET_LOCAL_POSITION when _Target != null:
                Rot = _Target.LocalRotation;
                return _Target.LocalPosition;
            case TargetTypes.TARGET_LOCAL_POSITION:
                return GetLocation(null, out Rot);
            case TargetTypes.AVATAR:
                // Only a missing actor falls back to _Target; an actor without a keeper yields the
                // origin with no rotation.
                return GetLocation(Actor != null ? Actor.GetAvatar() : _Target, out Rot);
            case TargetTypes.AVATAR_TARGET when Actor != null:
                return AvatarTargetLocation(Actor, out Rot);
            case TargetTypes.TARGET_PARENT:
                return GetLocation(_Target != null && _Target.Parent != null ? _Target.Parent : _Target, out Rot);
            // Also takes AVATAR_TARGET when no actor is set, and PET_PLAY_HOME.
            default:
                return GetLocation(_Target, out Rot);
        }
    }

    public static Vector3 GetLocation(Transform? target, out Quaternion rotation)
    {
        if (target == null)
        {
            rotation = Quaternion.Identity;
            return Vector3.Zero;
        }

        rotation = target.Rotation;
        return target.Position;
    }

    /// <summary>The pet's follow spot, or a point just behind the keeper while it has none.</summary>
    private Vector3 AvatarTargetLocation(AIActor actor, out Quaternion rotation)
    {
        if (actor.GetAvatarTarget() is { } spot)
        {
            return GetLocation(spot, out rotation);
        }

        if (actor.GetAvatar() is { } avatar)
        {
            rotation = avatar.Rotation;
            return avatar.Position - (BEHIND_AVATAR * avatar.Forward);
        }

        return GetLocation(_Target, out rotation);
    }
}
