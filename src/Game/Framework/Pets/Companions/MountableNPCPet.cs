using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// A pet of the scene that the keeper may ride. A ride makes a raised pet of the configured kind where the scene pet
/// stands, seats the keeper on it and hides the scene pet, and sets the keeper's own pet aside; the dismount, a level
/// that starts to load, or the end of this component put everything back.
/// </summary>
public sealed class MountableNPCPet : Component, IWalker
{
    /// <summary>What the ridden pet is.</summary>
    public sealed class MountablePetData
    {
        public Gender _Gender = Gender.Male;
        public int _TypeID = 11;

        /// <summary>The ridden pet's model; empty chooses it by age and gender at the first ride.</summary>
        public string _Prefab = "";
        public RaisedPetStage _Age = RaisedPetStage.ADULT;

        /// <summary>The scene object at which the ridden pet appears; empty or missing means this pet's own place.</summary>
        public string _MountPillionNPC = "";
    }

    public MountablePetData _PetData = new();

    /// <summary>The ridden pet's name on the pet's panel while the keeper rides it.</summary>
    public string _Name = "";

    public SanctuaryPet? mMountablePet;
    public SanctuaryPet? mAvatarPet;
    public bool mMountingInProgress;
    public bool mIsReady;
    public string mPillionNPCName = "";
    public bool mDisableDefaultPillion;

    private bool mListeningForLevels;

    protected override void OnUpdate()
    {
        if (!mIsReady && SanctuaryManager.pInstance is { } manager && manager != null)
        {
            SetClickActivateObject(manager._NpcPetClickActivateObject);
        }
    }

    /// <summary>A click on this pet activates the object; with none this pet is not clicked at all.</summary>
    public void SetClickActivateObject(SceneObject? obj)
    {
        mIsReady = obj != null;
        if (GetComponent<ObjectClickable>() is { } clickable)
        {
            clickable.Enabled = obj != null;
            clickable._ActivateObject = obj;
        }
    }

    public void SetPillionRider(string pillionNPC)
    {
        if (pillionNPC != mPillionNPCName)
        {
            mPillionNPCName = pillionNPC;
            mDisableDefaultPillion = true;
        }
    }

    /// <summary>Starts a ride: the ridden pet is made, and the rest happens once it is ready.</summary>
    public void StartMount()
    {
        SanctuaryPet? own = SanctuaryManager.pCurPetInstance;
        if (mMountingInProgress || (own != null && own.pIsMounted && own.pData?.PetTypeID == _PetData._TypeID))
        {
            return;
        }

        mMountingInProgress = true;
        if (_PetData._Prefab.Length == 0)
        {
            _PetData._Prefab = ChooseModel();
        }

        RaisedPetData record = RaisedPetData.InitDefault(_PetData._TypeID, _PetData._Age, _PetData._Prefab, _PetData._Gender, false);
        // The companion comes with its own name: the lodge must not take it for a new owlet and ask what to call it.
        (record.Name, record.pIsNameCustomized) = (_Name, true);
        SanctuaryManager.CreatePet(record, SpawnPoint(), Quaternion.Identity, SceneObject, "Player");
    }

    /// <summary>The model of the age for the gender: the first of the age's models, or the second when the first is of the other gender.</summary>
    private string ChooseModel()
    {
        if (SanctuaryData.FindSanctuaryPetTypeInfo(_PetData._TypeID) is not { } type)
        {
            return "";
        }

        int age = RaisedPetData.GetAgeIndex(_PetData._Age);
        if (age < 0 || age >= type._AgeData.Count || type._AgeData[age]._PetResList is not { Count: > 0 } models)
        {
            return "";
        }

        return models[0]._Gender != _PetData._Gender && models.Count > 1 ? models[1]._Prefab : models[0]._Prefab;
    }

    private Vector3 SpawnPoint()
    {
        string name = mDisableDefaultPillion ? mPillionNPCName : _PetData._MountPillionNPC;
        SceneObject? spot = name.Length > 0 ? SceneObject.Find(name) : null;
        return spot != null ? spot.Transform.Position : Transform.Position;
    }

    /// <summary>The ridden pet is made: the keeper's own pet stands aside and the keeper climbs on.</summary>
    public void OnPetReady(SanctuaryPet pet)
    {
        SetOwnPetAside();
        ShowNPCPet(false);
        mMountablePet = pet;
        pet.SetFollowAvatar(false);
        if (AvAvatar.pObject is { } keeper && keeper != null)
        {
            pet.SetAvatar(keeper.Transform, true, true);
            pet.SetFollowAvatar(false);
            pet.AIActor?.SetState(AISanctuaryPetFSM.MOUNTED);
            pet.Mount(keeper, PetSpecialSkillType.RUN);
        }

        SanctuaryPet.AddMountEvent(pet, DragonMounted);
        MakeCurrent(pet);
        ResourceManager.LoadLevelStarted += OnLoadLevelStarted;
        mListeningForLevels = true;
        mMountingInProgress = false;
    }

    private void SetOwnPetAside()
    {
        mAvatarPet = SanctuaryManager.pCurPetInstance;
        if (mAvatarPet != null)
        {
            mAvatarPet.SetFollowAvatar(false);
            mAvatarPet.AIActor?.SetState(AISanctuaryPetFSM.MOUNTED);
            // The ridden pet bears the keeper's hits now; the one set aside is not there to take them.
            mAvatarPet.UnregisterAvatarDamage();
        }
    }

    private static void MakeCurrent(SanctuaryPet pet)
    {
        SanctuaryManager.pCurPetInstance = pet;
        if (pet.pData != null)
        {
            pet.pData.pNoSave = true;
            SanctuaryManager.pCurPetData = pet.pData;
        }

        pet.RegisterAvatarDamage();
        SanctuaryManager.RefreshPetMeter();
        SanctuaryManager.pInstance?.SetWeaponRechargeData(pet);
    }

    public void DragonMounted(bool mount, PetSpecialSkillType skill)
    {
        if (!mount)
        {
            EndRide();
        }
    }

    public void OnLoadLevelStarted(string inLevelName) => EndRide();

    private void EndRide()
    {
        StopListeningForLevels();
        Reset();
    }

    private void StopListeningForLevels()
    {
        if (mListeningForLevels)
        {
            ResourceManager.LoadLevelStarted -= OnLoadLevelStarted;
            mListeningForLevels = false;
        }
    }

    protected override void OnDestroy()
    {
        StopListeningForLevels();
        if (mMountablePet != null)
        {
            Reset();
        }
    }

    /// <summary>Puts everything back: the ridden pet goes, the scene pet shows, and the keeper has its own pet again.</summary>
    public void Reset()
    {
        if (mMountablePet != null)
        {
            mMountablePet.UnregisterAvatarDamage();
            SanctuaryPet.RemoveMountEvent(mMountablePet, DragonMounted);
            if (mMountablePet.pIsMounted && AvAvatar.pObject is { } rider && rider != null)
            {
                // A level that starts to load ends the ride before the keeper has got off.
                mMountablePet.OnFlyDismountImmediate(rider, false);
            }

            Destroy(mMountablePet.SceneObject);
        }

        mMountablePet = null;
        ShowNPCPet(true);
        SanctuaryManager.SetMountedState(false);
        SanctuaryManager.pCurPetInstance = mAvatarPet;
        if (mAvatarPet != null)
        {
            if (AvAvatar.pObject is { } keeper && keeper != null)
            {
                mAvatarPet.OnFlyDismountImmediate(keeper, true);
            }

            SanctuaryManager.pCurPetData = mAvatarPet.pData;
            mAvatarPet.RegisterAvatarDamage();
            SanctuaryManager.RefreshPetMeter();
        }
        else
        {
            HideThePetMeter();
        }

        mAvatarPet = null;
    }

    private static void HideThePetMeter()
    {
        if (SanctuaryManager.pInstance is { } manager && manager != null && manager.pPetMeter != null)
        {
            manager.pPetMeter.pVisible = false;
            manager.pPetMeter = null;
        }

        SanctuaryManager.pCurPetData = null;
    }

    /// <summary>Shows or hides the scene pet: its looks, its effects and its colliders.</summary>
    public void ShowNPCPet(bool inShow)
    {
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.Enabled = inShow;
        }

        foreach (ParticleSystem particles in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (inShow)
            {
                particles.Play();
            }
            else
            {
                particles.Stop();
            }
        }

        foreach (Collider collider in GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = inShow;
        }
    }
}
