using ZUVoriv.Objects;

namespace ZUVoriv.AI;

/// <summary>Attaches an object to one of the actor's bones, or frees it into the world, keeping where it is.</summary>
public class AIBehavior_AttachObjectTo : AIBehavior
{
    public Transform? _Object;
    public bool _UseObjectParent;
    public bool _Attach = true;
    public Vector3 _OffsetPosition;
    public Quaternion _OffsetRotation = Quaternion.Identity;
    public string? _BoneName;

    /// <summary>The bone of that name, else the first look-at bone met on the way, searched depth first.</summary>
    public Transform? GetBone(Transform root)
    {
        if (root.SceneObject.Name == _BoneName)
        {
            return root;
        }

        foreach (Transform child in root.Children)
        {
            if (GetBone(child) is { } found)
            {
                return found;
            }
        }

        return root.SceneObject.GetComponentInChildren<ObjectLookAt>()?.Transform;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (_Object == null || GetBone(Actor.Transform) is not { } bone)
        {
            return State = AIBehaviorState.FAILED;
        }

        Transform moved = _UseObjectParent && _Object.Parent is { } parent && parent != bone ? parent : _Object;
        (Vector3 position, Quaternion rotation) = (moved.Position, moved.Rotation);
        if (_Attach)
        {
            moved.SceneObject.GetComponent<RigidBody>()?.IsKinematic = true;
            moved.SetParent(bone);
            (moved.Position, moved.Rotation) = (position, rotation);
            (moved.LocalPosition, moved.LocalRotation) = (_OffsetPosition, _OffsetRotation);
        }
        else
        {
            moved.SetParent(null);
            (moved.Position, moved.Rotation) = (position, rotation);
        }

        return State = AIBehaviorState.COMPLETED;
    }
}
