namespace ZUVoriv.Pet;

/// <summary>
/// One pet's work of each frame, in its order. Until its clips are in, the pet only waits for them and then tells the
/// object waiting for it that it is ready. After that, before the base's step it keeps a keeper to follow, and after
/// it the pet stands square to the ground, or straight under a rider, its meters fall, the toy's timer runs, a ride
/// moves on, the power-up's timer runs, a sleeping pet snores, the clip is picked and the effects follow. Once
/// everything has moved, its height glides, its flight clips swing and the keeper is put on its seat. The pet makes one.
/// </summary>
internal sealed class PetFrame(SanctuaryPet pet)
{
    private bool mReadySent;

    /// <summary>False while the pet waits for its clips: then the base's step is skipped this frame.</summary>
    public bool BeforeBase()
    {
        if (!mReadySent)
        {
            pet.ApplyAnimation();
            SendPetReady();
            return false;
        }

        KeepKeeper();
        return true;
    }

    public void AfterBase(float delta)
    {
        StandSquare();
        if (pet.mTypeInfo == null)
        {
            return;
        }

        if (!pet.pMeterPaused)
        {
            pet.Meters.Step(delta);
        }

        pet.Toys.Step(delta);
        SanctuaryPet.ConnectToTheController();
        pet.Ride.Update();
        pet.PowerUps.Step(delta);
        StepSleepSound();
        if (pet.mEnablePetAnim)
        {
            pet.PetAnimUpdate();
        }

        pet.PetFXUpdate();
        pet.KeepSleepMarksToSleep();
        pet.Gait.StepSpeedCorrection(delta);
    }

    /// <summary>
    /// The late step, once the keeper has moved and been posed. Not while the agent walks the pet does its height
    /// glide: its walking ground decides the height then, as it does for falling to the ground.
    /// </summary>
    public void Late(float delta)
    {
        if (!pet.IsWalkedByAgent())
        {
            pet.Following.GlideHeight(delta);
        }

        pet.Gait.StepGlideWeight(delta);
        pet.Ride.UpdateMountBones();
    }

    /// <summary>A ridden pet carries its root straight, as its rider sits it; one on foot leans with the ground.</summary>
    private void StandSquare()
    {
        if (pet.pIsMounted)
        {
            pet.ClearRoot(false);
        }
        else
        {
            pet.OrientToNormal(pet.mCurrentGroundNormal.Y > 0.707f ? pet.mCurrentGroundNormal : Vector3.UnitY, true);
        }
    }

    /// <summary>A sleeping pet snores whenever nothing else sounds from it; an egg that is hatching does not sleep.</summary>
    private void StepSleepSound()
    {
        // A sound map without a snore would silence the pet's other sounds each frame, so only one with a snore counts.
        if (pet.pData is { pIsSleeping: true } data && data.pStage != RaisedPetStage.HATCHING && HasSnore(pet._SoundMapper)
            && pet.GetComponent<AudioSource>() is { IsPlaying: false })
        {
            pet.PlayAnimSFX("Sleep", true);
        }
    }

    private static bool HasSnore(List<SFXMap>? sounds)
    {
        foreach (SFXMap entry in sounds ?? [])
        {
            if (entry._AnimName == "Sleep")
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A pet with no keeper takes the player's; the follow spot goes with the level it was made in.</summary>
    private void KeepKeeper()
    {
        if (pet._FollowAvatar && pet.mAvatar == null && Avatar.AvAvatar.mTransform is { } keeper && keeper != null)
        {
            pet.SetAvatar(keeper, false, false);
        }

        if (pet.mAvatar != null && pet.mAvatarTarget == null)
        {
            pet.MakeFollowSpot();
            pet.UpdateAvatarTargetPosition();
        }
    }

    /// <summary>The object waiting for the pet hears once that it is ready, even when it is switched off.</summary>
    private void SendPetReady()
    {
        mReadySent = true;
        if (pet._MessageObject == null)
        {
            return;
        }

        SceneObject receiver = pet._MessageObject;
        pet._MessageObject = null;
        bool wasActive = receiver.ActiveSelf;
        receiver.SetActive(true);
        receiver.SendMessage("OnPetReady", pet);
        receiver.SetActive(wasActive);
    }
}
