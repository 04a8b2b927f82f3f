namespace ZUVoriv.Pet;

/// <summary>
/// How one pet stands and answers: its root bone, looked for once and turned every frame square to the ground under
/// it; the Zs that rise from its head while it sleeps, and what it says on going to sleep; and what a click on it
/// reaches. The pet makes one.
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

    /// <summary>
    /// The Zs say the pet is asleep, so they follow what it does rather than who last asked for them: they float only
    /// while it stands still in a sleeping clip, in its nest or dozing, and go while it walks, eats, plays or is stroked.
    /// </summary>
    public void KeepSleepMarksToSleep()
    {
        if (mSleepParticle == null)
        {
            return;
        }

        bool asleep = IsAsleep();
        if (mSleepParticle.ActiveSelf != asleep)
        {
            SetSleepParticle(asleep, null);
        }
    }

    /// <summary>
    /// Still, not walked by its agent, and a sleeping clip holds at least half its body, so that its eyes are shut: the
    /// sleep clips are named so. A sleeping clip that is only the largest of several in a blend, as the pet wakes from a
    /// game or sets off after its keeper, leaves its eyes open, and shows no Zs.
    /// </summary>
    private bool IsAsleep() =>
        pet.mState is Character_State.idle or Character_State.sleep && !pet.pIsMounted
        && (pet.GetComponent<NavAgent>() is not { Enabled: true } agent || agent.Velocity.LengthSquared() < STILL_SPEED * STILL_SPEED)
        && pet.GetComponent<ClipPlayer>()?.States.Where(state => state.IsPlaying).MaxBy(state => state.Weight) is { } clip
        && clip.Weight >= ASLEEP_WEIGHT && clip.Name.Contains("Sleep", StringComparison.Ordinal);

    /// <summary>The least weight of a sleeping clip on the pet's body for its eyes to be shut.</summary>
    private const float ASLEEP_WEIGHT = 0.5f;

    /// <summary>Metres a second below which a pet walked by its agent stands still.</summary>
    private const float STILL_SPEED = 0.1f;

    public string GetSleepMsg(out AudioClip? vo)
    {
        vo = null;
        if (pet.mTypeInfo is not { _SleepText.Count: > 0 } type)
        {
            return "";
        }

        int index = Rand.Range(0, type._SleepText.Count);
        vo = index < type._SleepMsgVO.Count ? type._SleepMsgVO[index] : null;
        return type._SleepText[index].GetLocalizedString();
    }

    public void SetClickableActive(bool active)
    {
        if (pet.GetComponent<ObjectClickable>() is { } clickableObject)
        {
            clickableObject.Enabled = active;
        }
    }

    public void OnActivate()
    {
        SanctuaryPet.pLastClickedPet = pet;
        if (pet.GetComponent<ObjectClickable>()?._ActivateObject is { } target && target != null)
        {
            target.SendMessage("OnActivate");
        }
    }

    public void SetClickActivateObject(SceneObject? obj)
    {
        if (pet.GetComponent<ObjectClickable>() is { } clickable)
        {
            clickable._ActivateObject = obj;
            clickable.Enabled = obj != null;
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
