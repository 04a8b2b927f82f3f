namespace ZUVoriv.Pet;

/// <summary>
/// How one pet stands: its root bone, looked for once and turned every frame square to the ground under it, and
/// the Zs that rise from its head while it sleeps. The pet makes one.
/// </summary>
internal sealed class PetStance(SanctuaryPet pet)
{
    private Transform? mRootBone;
    private bool mRootBoneLooked;
    private SceneObject? mSleepParticle;

    public void OrientToNormal(Vector3 n, bool bLerp)
    {
        if (RootBone() is not { } root || n.LengthSquared() < 1e-6f)
        {
            return;
        }

        Vector3 forward = pet.Transform.Forward;
        Vector3 level = Vector3.Cross(Vector3.Cross(n, forward), n);
        if (forward == n || level == n || level.LengthSquared() < 1e-6f)
        {
            return;
        }

        Quaternion wanted = Quaternion.LookRotation(level.Normalized, n);
        root.Rotation = bLerp ? Quaternion.SlerpClamped(root.Rotation, wanted, Time.Delta * 5) : wanted;
    }

    public void ClearRoot(bool bClearPos)
    {
        if (RootBone() is { } root)
        {
            root.LocalRotation = Quaternion.Identity;
            if (bClearPos)
            {
                root.LocalPosition = Vector3.Zero;
            }
        }
    }

    /// <summary>The sleep particle rises from the head, made from the template on first use.</summary>
    public void SetSleepParticle(bool active, Transform? defaultParticle)
    {
        if (mSleepParticle == null && defaultParticle != null)
        {
            Transform head = pet.FindBone(pet._Bone_Nose) ?? pet.Transform;
            mSleepParticle = EngineObject.Instantiate(defaultParticle.SceneObject, head);
            pet._SleepingParticleSystem = mSleepParticle.GetComponentInChildren<ParticleSystem>();
        }

        if (mSleepParticle != null)
        {
            mSleepParticle.SetActive(active);
        }

        if (pet._SleepingParticleSystem is { } zs)
        {
            if (active)
            {
                zs.Play();
            }
            else
            {
                zs.Stop();
            }
        }
    }

    private Transform? RootBone()
    {
        if (!mRootBoneLooked)
        {
            mRootBone = pet.FindBone(pet._RootBone);
            mRootBoneLooked = true;
        }

        return mRootBone;
    }
}
