using ZUVoriv.Pet;

namespace ZUVoriv.Avatar;

/// <summary>
/// Riding a pet: mounting and getting off, the colliders that change with it, and what the pet that walks along is
/// told.
/// </summary>
internal sealed class AvatarRiding(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    /// <summary>The highest, in metres, that a ridden owl steps up onto.</summary>
    private const float MOUNTED_STEP_OFFSET = 0.9f;

    public bool PlayerMounted { get; set; }
    public SphereCollider? ProjCollider { get; set; }
    public CapsuleCollider? CSMCollider { get; set; }
    public PsPet? PetObject { get; set; }

    public void SetMounted(bool mounted)
    {
        Owner.mRefreshFlightData = true;
        PlayerMounted = mounted;
        if (ProjCollider != null)
        {
            ProjCollider.IsTrigger = true;
            (ProjCollider.Center, ProjCollider.Radius) = mounted ? (new Vector3(0, 1.5f, 0), 1.5f) : (new Vector3(0, 0.5f, 0), 1f);
        }

        if (CSMCollider != null)
        {
            CSMCollider.Transform.LocalPosition = mounted ? Owner._CSMColliderMountedPosition : Owner._CSMColliderUnmountedPosition;
            CSMCollider.Height = mounted ? Owner._CSMColliderMountedHeight : Owner._CSMColliderUnmountedHeight;
        }

        // An owl carrying its rider steps over what a keeper on foot walks round, such as a bucket or the toy box: else
        // Up held against one leaves the pair standing still.
        if (Owner.pController != null)
        {
            Owner.pController.StepOffset = mounted ? MathF.Max(Owner.mStepOffset, MOUNTED_STEP_OFFSET) : Owner.mStepOffset;
        }

        if (mounted && Owner.mPlayerCarrying)
        {
            Owner.RemoveCarriedObject(false);
        }
    }

    public void SetPet(PsPet? pet) => PetObject = pet;

    public void CreateProjectileCollider()
    {
        if (ProjCollider != null)
        {
            return;
        }

        SceneObject holder = SceneObject.Create<Transform>("ProjCollider", Owner.Transform.Root);
        holder.Layer = Layers.IgnoreRays;
        ProjCollider = holder.AddComponent<SphereCollider>();
        ProjCollider.IsTrigger = true;
    }

    /// <summary>A trigger the pointer finds the keeper by, on the keeper's own layer.</summary>
    public void CreateCSMCollider()
    {
        if (CSMCollider != null)
        {
            return;
        }

        SceneObject holder = SceneObject.Create<Transform>(AvatarController.AVATAR_CSM_COLLIDER_TAG, Owner._MainRoot ?? Owner.Transform);
        holder.Tag = AvatarController.AVATAR_CSM_COLLIDER_TAG;
        holder.Layer = Math.Max(Layers.FromName("Avatar"), 0);
        holder.Transform.LocalPosition = Owner._CSMColliderUnmountedPosition;
        CSMCollider = holder.AddComponent<CapsuleCollider>();
        (CSMCollider.Radius, CSMCollider.Height, CSMCollider.IsTrigger) = (Owner._CSMColliderRadius, Owner._CSMColliderUnmountedHeight, true);
    }

    internal void TellPetOfRideEnd()
    {
        if (PetObject == null)
        {
            return;
        }

        switch (Owner.mPrevState)
        {
            case AvatarState.SPRINGBOARD when Owner.mState != AvatarState.SPRINGBOARD:
                PetObject.OnAvatarSpringBoardStateEnded();
                break;
            case AvatarState.SLIDING when Owner.mState != AvatarState.SLIDING:
                PetObject.OnAvatarSlidingStateEnded(Owner.Transform.Position);
                break;
            case AvatarState.ZIPLINE when Owner.mState != AvatarState.ZIPLINE:
                PetObject.OnAvatarZiplineStateEnded();
                break;
        }
    }

    /// <summary>The mounted pet lands; a keeper on foot ends its glide.</summary>
    public void ProcessOnLand()
    {
        if (PlayerMounted)
        {
            Owner.SceneObject.BroadcastMessage("OnFlyLanding", Owner.SceneObject);
        }
        else
        {
            Owner.OnGlideLanding();
        }
    }
}
