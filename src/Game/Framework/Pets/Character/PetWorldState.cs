using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>What all pets share, kept in the world so that each world starts without a pet clicked or a keeper found.</summary>
internal sealed class PetWorldState : WorldSystem
{
    public AvatarController? LocalController { get; set; }
    public SanctuaryPet? LastClickedPet { get; set; }
    public bool SkillNoDateCheck { get; set; } = true;
    public float AvatarOffSetOffSetNow { get; set; }

    /// <summary>
    /// The local keeper's controller, when the keeper is in the level: found among the keeper's objects on first need
    /// and kept while it lives and belongs to the keeper of the moment.
    /// </summary>
    public AvatarController? FindLocalController()
    {
        SceneObject? keeper = AvAvatar.pObject;
        if (keeper == null)
        {
            return null;
        }

        if (LocalController == null || !LocalController.Transform.IsChildOf(keeper.Transform))
        {
            LocalController = keeper.GetComponentInChildren<AvatarController>();
        }

        return LocalController;
    }
}
