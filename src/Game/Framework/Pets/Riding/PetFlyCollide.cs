using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>
/// A trigger round the current pet that, while the keeper flies on it, tells the keeper's controller what the pair
/// ran into, so that the flight slows and rolls away. Its rider, anything marked to be flown through, and its own
/// kind are passed by.
/// </summary>
public sealed class PetFlyCollide : VTKinetBehaviour, ITriggerHandler
{
    public const string IGNORE_TAG = "IgnoreFlyCollider";

    /// <summary>Hears "OnDragonHit" with whether the hit counted; none to tell no one.</summary>
    public SceneObject? _OnHitMsgObject;

    [Runtime] public AvatarController? mAvatarController;

    protected override void OnStart()
    {
        if (SceneObject.Layer == Layers.FromName("IgnoreGroundRay"))
        {
            SceneObject.Layer = Layers.IgnoreRays;
        }

        SanctuaryPet? pet = Transform.Parent != null ? Transform.Parent.SceneObject.GetComponent<SanctuaryPet>() : null;
        if (pet == null || pet != SanctuaryManager.pCurPetInstance)
        {
            SceneObject.SetActive(false);
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        if (IsPassedBy(other.SceneObject) || FindController() is not { } controller || GetComponent<Collider>() is not { } mine)
        {
            return;
        }

        bool hit = controller.CheckCollision(mine, other);
        if (_OnHitMsgObject != null)
        {
            _OnHitMsgObject.SendMessage("OnDragonHit", hit);
        }
    }

    private bool IsPassedBy(SceneObject other)
    {
        string layer = Layers.NameOf(other.Layer);
        return other.Tag == IGNORE_TAG || layer is "Avatar" or "MMOAvatar" || other.Name == SceneObject.Name;
    }

    private AvatarController? FindController()
    {
        if (mAvatarController == null && AvAvatar.pObject is { } keeper && keeper != null)
        {
            mAvatarController = keeper.GetComponent<AvatarController>();
        }

        return mAvatarController;
    }
}
