using ZUVoriv.AI;

namespace ZUVoriv.Pet;

/// <summary>
/// How the raised pet keeps with its keeper: its behaviour tree walks it to a follow spot on ground that it can walk
/// to, refreshed while the keeper moves.
/// </summary>
public partial class SanctuaryPet
{
    /// <summary>The pet's behaviour tree, when its template carries one.</summary>
    public AIActor_Pet? AIActor;

    private PetFollowing? mFollowing;

    public float mMoveToTimer { get => Following.MoveToTimer; set => Following.MoveToTimer = value; }

    public float mMoveToHeight { get => Following.MoveToHeight; set => Following.MoveToHeight = value; }

    public float mMoveFromHeight { get => Following.MoveFromHeight; set => Following.MoveFromHeight = value; }

    internal PetFollowing Following => mFollowing ??= new PetFollowing(this);

    public string GetHeadBoneName() => _BoneHeads is [{ } first, ..] ? first : "";

    /// <summary>A pet that stops following lets go of its keeper; one that follows again swims or walks after it.</summary>
    public override void SetFollowAvatar(bool t)
    {
        base.SetFollowAvatar(t);
        Following.FollowChanged(t, AIActor, IsSwimming());
    }

    /// <summary>Takes a keeper to follow, with the follow spot beside it; with <paramref name="teleportPet"/> the pet goes there at once.</summary>
    public override void SetAvatar(Transform? av0, bool SpawnTeleportEffect, bool teleportPet)
    {
        mCamera ??= Camera.Main;
        base.SetAvatar(av0, SpawnTeleportEffect, teleportPet);
        Following.AvatarTaken(av0, SpawnTeleportEffect, teleportPet);
    }

    /// <summary>
    /// The spot is on the walking ground at the pet's distance from the keeper, trying angles round the keeper, so
    /// that the pet's path can always reach it; with none near, the spot is the keeper's own place. A keeper gliding
    /// down on its own wings is followed to where it will come down: the spot lies beside the ground below it, so
    /// that the pet waits there and not under the keeper, who would land on its head.
    /// </summary>
    public override void UpdateAvatarTargetPosition() => Following.UpdateAvatarTargetPosition();

    /// <summary>On the walking ground the agent carries the pet; elsewhere it is placed.</summary>
    public override void TeleportTo(Vector3 Pos, Quaternion Rot, bool SpawnTeleportEffect)
    {
        if (GetComponent<NavAgent>() is { } agent)
        {
            agent.Warp(Pos);
        }

        base.TeleportTo(Pos, Rot, SpawnTeleportEffect);
    }

    /// <summary>
    /// While its agent walks it, the pet keeps to the agent's walking ground: lifted onto a low step, the agent would
    /// take it for carried off and plan again from there, and stand still. A swimming pet keeps to the water's walking
    /// height, whatever lies on the pond's floor.
    /// </summary>
    public override void FallToGround()
    {
        if (mWaterObject == null && !IsWalkedByAgent())
        {
            base.FallToGround();
        }
    }

    internal bool IsWalkedByAgent() => GetComponent<NavAgent>() is { Enabled: true, HasPath: true };

    /// <summary>Glides the pet's height toward a height for half a second; 0 stops the glide.</summary>
    public void MoveToHeight(float to) => Following.StartHeightGlide(to);
}
