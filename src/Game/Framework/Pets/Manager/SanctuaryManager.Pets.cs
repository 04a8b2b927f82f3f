/*
 * Looks after the current pet, which lives in two places: its record in Own.mCurPetData and its
 * model in pCurPetInstance. CreateCurrentPet sets the record, clears the model and starts a new
 * one, and OnPetReady later adopts the model whose record matches, places it through FinalizePet
 * and ties it to the meters through BindCurrentPet. In between there is a record without a model,
 * so most methods test for both. LoadTempPet and ResetToActivePet swap another pet in and out,
 * while AddXP and IsActionAllowed work on the record's rank and meter values.
 */
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>The current pet: made, placed, put to bed, grown, and given points.</summary>
public sealed partial class SanctuaryManager
{
    /// <summary>A pet's animations are in: it becomes the current pet when its record is, and is put in its place.</summary>
    public void OnPetReady(SanctuaryPet pet)
    {
        // A record set aside by LoadTempPet in mUnselectedPet counts as current too, so its model
        // takes over pCurPetInstance once it is ready.
        bool current = pet.pData != null && (pet.pData == Own.mCurPetData || pet.pData == Own.mUnselectedPet);
        if (current)
        {
            // Set before FinalizePet, because SendPetToBed reads pCurPetInstance to switch the
            // sleep particles.
            pCurPetInstance = pet;
            mDisablePetSwitch = false;
            // With single pets the current one is enough to finish loading. With _MultiPets the
            // check further down waits for the others as well.
            mAllPetLoaded |= !_MultiPets;
            OnPetChanged?.Invoke(pet);
        }

        FinalizePet(pet);
        if (current)
        {
            BindCurrentPet(pet);
        }
        else
        {
            // Pets that are not current stay in the scene with their meters stopped.
            pet.pMeterPaused = true;
        }

        // CreateCurrentPet leaves the receiver here. Clearing it after use means one request
        // brings one picture.
        if (mTakePictureReceiver != null)
        {
            TakePicture(pet.SceneObject, mTakePictureReceiver, false);
            mTakePictureReceiver = null;
        }

        mAllPetLoaded |= _MultiPets && CheckAllPetsLoaded();
        // Readiness is only ever switched on here; a later pet that is still loading does not take
        // it back.
        Own.IsReady |= mAllPetLoaded;
        // Answers the object that called ReloadPet, once, when the current pet's model has
        // arrived.
        if (current && mReloadPetMsgObj != null)
        {
            mReloadPetMsgObj.SendMessage("OnPetReloaded", true);
            mReloadPetMsgObj = null;
        }
    }

    /// <summary>
    /// Places pets whose models already exist. With _MultiPets it goes through the active pets of
    /// the current type and skips those without a model; otherwise it places just the current pet.
    /// </summary>
    public void FinalizeAllPet()
    {
        mPetNeedFinalize = false;
        if (!_MultiPets)
        {
            if (pCurPetInstance != null)
            {
                FinalizePet(pCurPetInstance);
            }

            return;
        }

        foreach (RaisedPetData pet in RaisedPetData.pActivePets.GetValueOrDefault(pCurrentPetType) ?? [])
        {
            if (pet.pObject != null && pet.pObject.GetComponent<SanctuaryPet>() is { } shown)
            {
                FinalizePet(shown);
            }
        }
    }

    /// <summary>A sleeping pet goes to its bed; any other stands at the start marker.</summary>
    public void FinalizePet(SanctuaryPet pet)
    {
        // A pet in the HATCHING stage goes to the start marker even if its record says it sleeps.
        // With no marker set, the pet stays where it is.
        if (pet.pData is { pIsSleeping: true, pStage: not RaisedPetStage.HATCHING })
        {
            SendPetToBed(pet);
        }
        else if (_PetStartMarker != null)
        {
            pet.Transform.Position = _PetStartMarker.Position;
            pet.Transform.Rotation = _PetStartMarker.Rotation;
        }
    }

    /// <summary>
    /// Pets of a nursery age lie visibly 0.25 above the bed marker, while others are put 500 below
    /// it, out of sight. Without a bed marker a nursery pet is not moved and any other goes to 500
    /// below the origin. Any gender but Female, including a missing record, uses the male marker.
    /// </summary>
    public void SendPetToBed(SanctuaryPet pet)
    {
        pet.SetClickable(false);
        Transform? bed = pet.pData?.Gender == Gender.Female ? _PetSleepMarkerFemale : _PetSleepMarkerMale;
        bool nursery = pet.pData != null && _NurseryAges.Contains(pet.pData.pStage);
        if (bed != null)
        {
            pet.Transform.Rotation = bed.Rotation;
            // The pet becomes a child of the bed and moves with it, so WakeUp has to detach it
            // before it can stand elsewhere.
            if (nursery && _AttachPetToBed)
            {
                pet.Transform.SetParent(bed, false);
                pet.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
            }
            else
            {
                pet.Transform.Position = bed.Position + new Vector3(0, nursery ? 0.25f : -500, 0);
            }
        }
        else if (!nursery)
        {
            pet.Transform.Position = new Vector3(0, -500, 0);
        }

        pet.pUiPetMeter?.pVisible = false;
        // The particles follow the current pet and its own sleep state, whichever pet was passed
        // in.
        if (pCurPetInstance != null && Own.mCurPetData != null)
        {
            HandleZzzParticles(Own.mCurPetData.pIsSleeping, pCurPetInstance);
        }
    }

    /// <summary>
    /// Acts on the current pet alone. The switch lock is set even when there is no pet, and the
    /// marker is used only when disabling, to park the pet there.
    /// </summary>
    public void EnableAllPets(bool enable, Transform? marker)
    {
        mDisablePetSwitch = !enable;
        if (pCurPetInstance == null)
        {
            return;
        }

        if (!enable && marker != null)
        {
            pCurPetInstance.Transform.Position = marker.Position;
            pCurPetInstance.Transform.Rotation = marker.Rotation;
        }

        _FollowAvatar = enable;
        pCurPetInstance.SetClickable(enable);
    }

    /// <summary>Binds the pet's panel on the toolbar, and shows its name, level and meters.</summary>
    public void InitPetMeter()
    {
        // A panel that is already bound is only refreshed, so repeated calls are harmless.
        if (pPetMeter != null)
        {
            pPetMeter.RefreshAll();
            return;
        }

        // The panel is looked up in the scene by name. If it or the toolbar is not there yet,
        // pPetMeter stays null and the next call tries again.
        if (pToolbar == null || SceneObject.Find(_PetMeterPrefab) is not { } holder || holder == null
            || holder.GetComponent<UiPetMeter>() is not { } meter)
        {
            return;
        }

        pPetMeter = meter;
        ShowOnMeter(meter);
        meter.pVisible = true;
    }

    /// <summary>
    /// Binds the panel if that has not happened yet; otherwise shows the current pet on it again,
    /// which is needed after the current pet has been swapped.
    /// </summary>
    public static void RefreshPetMeter()
    {
        if (pInstance == null)
        {
            return;
        }

        if (pInstance.pPetMeter == null)
        {
            pInstance.InitPetMeter();
            return;
        }

        pInstance.ShowOnMeter(pInstance.pPetMeter);
        pInstance.pPetMeter.RefreshAll();
    }

    /// <summary>Makes the record the current pet at an age, in a model made anew for it.</summary>
    public void CreateCurrentPet(RaisedPetData inData, int inAge, SceneObject? inTakePictureReceiver, bool inSave, RaisedPetSaveEventHandler? callback)
    {
        // The record is changed and saved only when the age differs. If the pet already has that
        // age, nothing is saved and the callback is not passed on.
        if (inAge != RaisedPetData.GetAgeIndex(inData.pStage))
        {
            SetAge(inData, inAge, inSave);
            if (inSave)
            {
                inData.SaveDataReal(callback, null, false);
            }
        }

        if (pCurPetInstance != null)
        {
            Destroy(pCurPetInstance.SceneObject);
        }

        // The old model is dropped and the new record set before CreatePet, because OnPetReady
        // recognises the new model by comparing its record with mCurPetData.
        pCurPetInstance = null;
        mSetFollowAvatar = false;
        Own.mCurPetData = inData;
        mTakePictureReceiver = inTakePictureReceiver;
        pPetMeter?.RefreshAll();
        // The model starts off screen, and OnPetReady moves it to its place.
        CreatePet(inData, _PetOffScreenPosition, Quaternion.Identity, SceneObject, "Full");
    }

    /// <summary>The model of that age for the record's gender, and the stage of the age.</summary>
    public void SetAge(RaisedPetData inData, int inAge, bool inSave)
    {
        // An unknown type or an age outside the list leaves the record untouched. With five
        // entries in _AgeData, ages 0 to 4 are accepted.
        if (SanctuaryData.FindSanctuaryPetTypeInfo(inData.PetTypeID) is not { } type || inAge < 0 || inAge >= type._AgeData.Count)
        {
            return;
        }

        // If several models fit the gender the last one wins; if none does, the old geometry stays
        // while the stage still changes.
        foreach (SantuayPetResourceInfo model in type._AgeData[inAge]._PetResList.Where(model => model._Gender == inData.Gender))
        {
            inData.Geometry = model._Prefab;
        }

        inData.SetState(RaisedPetData.GetGrowthStage(inAge), inSave);
    }

    /// <summary>Points for the current pet; a new rank fills its happiness and grows its energy with its maximum.</summary>
    public void AddXP(int inAmount)
    {
        if (Own.mCurPetData == null)
        {
            return;
        }

        // The old maximum and rank must be read before AddPoints, since both are compared with the
        // values after it.
        float oldEnergy = SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.ENERGY, Own.mCurPetData);
        int oldRank = PetRankData.GetUserAchievementInfo(Own.mCurPetData)?.RankID ?? 1;
        PetRankData.AddPoints(Own.mCurPetData, inAmount);
        pPetMeter?.SetLevelandRankProgress();
        // Without a model the points are still added, but pRank and the meters are left alone.
        if (pCurPetInstance == null || PetRankData.GetUserAchievementInfo(Own.mCurPetData) is not { } info)
        {
            return;
        }

        Own.mCurPetData.pRank = info.RankID;
        if (info.RankID != oldRank)
        {
            pCurPetInstance.SetMeter(SanctuaryPetMeterType.HAPPINESS, SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.HAPPINESS, Own.mCurPetData));
            // Only the growth is passed on, so the energy is not refilled: a maximum going from
            // 100 to 120 adds 20.
            float grown = SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.ENERGY, Own.mCurPetData) - oldEnergy;
            pCurPetInstance.UpdateMeter(SanctuaryPetMeterType.ENERGY, grown);
        }
    }

    /// <summary>
    /// Refuses when the record, its type or its settings are missing, or when the settings list no
    /// meters. An action with no meter entries is allowed.
    /// </summary>
    public static bool IsActionAllowed(RaisedPetData? petData, PetActions inActionID)
    {
        if (petData == null || SanctuaryData.FindSanctuaryPetTypeInfo(petData.PetTypeID) is not { } type
            || SanctuaryData.GetSanctuaryPetSettings(type._Settings) is not { _Meters.Count: > 0 } settings)
        {
            return false;
        }

        // A meter the record doesn't have yet is stored at its maximum, so merely asking can write
        // to the record.
        float ValueOf(SanctuaryPetMeterType meter) =>
            (petData.FindStateData(meter.ToString()) ?? petData.SetStateData(meter.ToString(), SanctuaryData.GetMaxMeter(meter, petData))).Value;

        // Called for that side effect: every meter in the settings gets a stored value, including
        // those this action does not use.
        settings._Meters.ForEach(meter => ValueOf(meter._Type));
        // Only entries that take from a meter can block. With a delta of -10, a value of 9 refuses
        // the action and 10 allows it.
        return !settings._ActionMeterData.Any(entry => entry._ID == inActionID && entry._Delta < 0 && ValueOf(entry._MeterType) < -entry._Delta);
    }

    public static void StartHatching(RaisedPetData petData) => StartHatching(petData, -1, -1);

    /// <summary>
    /// Turns the current record into the named type before hatching starts. An unknown name or a
    /// missing record changes nothing.
    /// </summary>
    public static void StartHatching(string petTypeName)
    {
        if (Own.mCurPetData != null && SanctuaryData.FindSanctuaryPetTypeInfo(petTypeName) is { } type)
        {
            Own.mCurPetData.PetTypeID = type._TypeID;
            Own.mCurPetData.StartHatching(type._HatchDuration, -1);
        }
    }

    /// <summary>
    /// A negative duration means the type's own _HatchDuration, which is how the short overload
    /// uses -1. Zero is passed on as zero.
    /// </summary>
    public static void StartHatching(RaisedPetData pData, int incubatorID, float hatchDuration)
    {
        if (SanctuaryData.FindSanctuaryPetTypeInfo(pData.PetTypeID) is not { } type)
        {
            VTDebug.Log("Pet Type not found, hatching failed");
            return;
        }

        pData.StartHatching(hatchDuration < 0 ? type._HatchDuration : hatchDuration, incubatorID);
    }

    /// <summary>
    /// Makes another pet current for a while. If the scene may show it, or cacheInstance insists,
    /// the present model is kept in pPrevPetInstance; otherwise only the record is set aside.
    /// pPrevPetInstance remembers a single step back, so pair each call with ResetToActivePet.
    /// </summary>
    public static void LoadTempPet(SanctuaryPet tempPet, bool cacheInstance)
    {
        if (pInstance == null)
        {
            return;
        }

        if (GameDataConfig.CanLoadInCurrentScene(UiType.NONE, UILoadOptions.AUTO) || cacheInstance)
        {
            pPrevPetInstance = pCurPetInstance;
            pCurPetInstance = tempPet;
            if (pInstance.pPetMeter == null)
            {
                pInstance.InitPetMeter();
            }
            else
            {
                tempPet.UpdateAllMeters();
                pInstance.pPetMeter.RefreshAll();
            }
        }
        else
        {
            Own.mUnselectedPet = tempPet.pData;
        }
    }

    /// <summary>
    /// Undoes LoadTempPet. A record set aside is saved and forgotten without touching the models;
    /// otherwise the current pet is saved and the previous model, if there is one, becomes current
    /// again.
    /// </summary>
    public static void ResetToActivePet()
    {
        if (Own.mUnselectedPet != null)
        {
            Own.mUnselectedPet.SaveDataReal(null, null, false);
            Own.mUnselectedPet = null;
            return;
        }

        pCurPetInstance?.pData?.SaveDataReal(null, null, true);
        if (pPrevPetInstance != null)
        {
            pCurPetInstance = pPrevPetInstance;
            pPrevPetInstance = null;
            RefreshPetMeter();
        }
    }

    /// <summary>Fetches the records again and makes the pet anew; the requester hears whether a pet came.</summary>
    public void ReloadPet(bool resetFollowFlag, SceneObject? msgObj)
    {
        if (resetFollowFlag)
        {
            mSetFollowAvatar = false;
        }

        if (pCurPetInstance != null)
        {
            Destroy(pCurPetInstance.SceneObject);
        }

        ResetData();
        UserInfo.Init();
        mLoadData = true;
        LoadConfiguration();
        pLevelName = ResourceManager.pCurrentLevel;
        mCreateInstance = true;
        // The requester is kept until OnPetReady sees the current pet's new model and answers it.
        mReloadPetMsgObj = msgObj;
    }

    public void HandleZzzParticles(bool emit, SanctuaryPet Dragon) => Dragon.SetSleepParticle(emit, _PetZZZParticle);

    public static Renderer? FindRenderer(SanctuaryPet pet) =>
        pet.GetComponentInChildren<SkinnedRenderer>() as Renderer ?? pet.GetComponentInChildren<MeshRenderer>();

    /// <summary>
    /// Entries match as case-sensitive parts of the level name, so "Farm" also covers a level
    /// called "FarmNight". Any match forces "Full" in place of the requested level.
    /// </summary>
    public string PetAnimOverride(string inLevel) =>
        _FullAnimLevels.Exists(level => ResourceManager.pCurrentLevel.Contains(level, StringComparison.Ordinal)) ? "Full" : inLevel;

    public int GetCurrentPetImagePosition()
    {
        if (Own.mCurPetData == null)
        {
            return 0;
        }

        // The position is handed out on first request and saved, so the pet keeps it: with the
        // counter at 3 the pet gets 3 and the next pet gets 4.
        if (Own.mCurPetData.ImagePosition == null)
        {
            Own.mCurPetData.ImagePosition = pNextRaisedPetIndex++;
            Own.mCurPetData.SaveDataReal(null, null, false);
        }

        return Own.mCurPetData.ImagePosition.Value;
    }

    // The pets of this game keep their colours in their models, carry no weapon, and ask the server for nothing here.
    public void SetWeaponRechargeData(SanctuaryPet pet) { }

    public void ApplyPetPartColors(SanctuaryPet pet) { }

    public void ApplyRaisedPetColorAttr(SanctuaryPet pet, string attrName, int matIdx, string attrParamName) { }

    public void OnNextRank(object? petRankID) { }

    public void ServiceEventHandler(string inType, ZUVoriv.Service.ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData) { }

    public void PetCustomizationUiHandler(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData) { }

    /// <summary>
    /// Counts only pets that IsPetInstanceAllowed accepts. If none qualifies, the result is true
    /// and loading is not held up.
    /// </summary>
    private bool CheckAllPetsLoaded() =>
        (RaisedPetData.pActivePets.GetValueOrDefault(pCurrentPetType) ?? []).Where(IsPetInstanceAllowed).All(pet => pet.pObject != null);

    private void BindCurrentPet(SanctuaryPet pet)
    {
        pet.pMeterPaused = _MeterPaused;
        pet._UseMeterAutoSaving = _UseMeterAutoSaving;
        pet._MeterAutoSaveFrequency = _MeterAutoSaveFrequency;
        // When the manager's meters run, the pet's sleep decides: a sleeping pet pauses both
        // itself and _MeterPaused, and then gets no panel below. WakeUp clears the flag again.
        if (!_MeterPaused)
        {
            InitPetMeter();
            _MeterPaused = pet.pData!.pIsSleeping;
            pet.pMeterPaused = pet.pData.pIsSleeping;
        }

        pet.SetMeterUI(_MeterPaused ? null : pPetMeter);
        pet.UpdateAllMeters();
        // The hits the keeper takes riding it are the pet's to bear.
        pet.RegisterAvatarDamage();
        mToolbarInformed = false;
    }

    private void ShowOnMeter(UiPetMeter meter)
    {
        meter.SetPetName(Own.mCurPetData?.Name ?? "");
        meter.SetLevelandRankProgress();
        pCurPetInstance?.SetMeterUI(meter);
        pCurPetInstance?.UpdateAllMeters();
    }
}
