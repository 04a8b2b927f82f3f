/*
 * Starts and ends the keeper's bounce and plays its sound and clips. The motion belongs to a
 * separate object with a rigid body, which StartBouncing places at the keeper, launches and tells
 * to begin by message. StopBouncing resets the keeper's side and StopBouncingObject the object's;
 * neither calls the other.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>Bouncing on bouncy things, carried by a bounce object that the keeper makes for it.</summary>
internal sealed class AvatarBouncing(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    public bool IsBouncing { get; set; }
    public float BounceVelocity { get; set; }
    public SceneObject? BouncingObject { get; set; }

    public bool IsAllowedToBounce() =>
        Owner.IsCurrentPlayer && Array.IndexOf(Owner._AvatarBounceParams._BouncingAreas, ResourceManager.pCurrentLevel) >= 0;

    public void StartBouncing()
    {
        // Made on the first bounce and reused after that, so the stop threshold is sent only at
        // creation.
        if (BouncingObject == null && Owner._AvatarBounceParams._BouncingObject != null)
        {
            BouncingObject = EngineObject.Instantiate(Owner._AvatarBounceParams._BouncingObject);
            BouncingObject.SendMessage("SetBounceStopThreshold", Owner._AvatarBounceParams._BounceStopThreshold);
        }

        IsBouncing = true;
        // The launch speed is that of the state's lowest jump; without state data the height
        // passed is 0.
        BounceVelocity = Owner.GetJumpVelocity(Owner.mCurrentStateData?._JumpValues._MinJumpHeight ?? 0);
        if (BouncingObject == null)
        {
            return;
        }

        if (BouncingObject.GetComponent<RigidBody>() is { } body)
        {
            body.Transform.Position = Owner.Transform.Position;
            // Sideways speed carries over and only the upward part is scaled: a BounceVelocity of
            // 6 with a factor of 0.5 launches at 3.
            body.Velocity = new Vector3(Owner.mVelocity.X, BounceVelocity * Owner._AvatarBounceParams._BouncingFactor, Owner.mVelocity.Z);
        }

        BouncingObject.SendMessage("StartBouncing", Owner);
    }

    public void StopBouncing()
    {
        // The keeper leaves the bounce as falling.
        IsBouncing = false;
        Owner.pState = AvatarState.FALLING;
        Owner.pSubState = AvatarSubState.NORMAL;
    }

    public void StopBouncingObject()
    {
        if (BouncingObject != null)
        {
            BouncingObject.SendMessage("StopBouncing");
        }
    }

    public void PlayBounceSound(bool withAnimation)
    {
        Owner._AvatarBounceParams._BounceSound?.Play(true);
        if (!withAnimation || Owner.mCurrentStateData == null)
        {
            return;
        }

        AvatarJump jump = Owner.mCurrentStateData._JumpValues;
        // Jump, fall and land clips are replaced as a set so that they match; if none is drawn,
        // the present ones stay.
        if (Owner.GetRandomJumpAnimData() is { } anims)
        {
            (jump._JumpAnim, jump._FallAnim, jump._LandAnim) = (anims._JumpAnim, anims._FallAnim, anims._LandAnim);
        }

        Owner.mCurrentAnim = jump._JumpAnim;
        AvAvatar.PlayAnim(Owner.mCurrentAnim, ClipWrap.Hold);
    }
}
