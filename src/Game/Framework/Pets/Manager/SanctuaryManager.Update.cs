/*
 * Drives the pet's life from OnUpdate as a row of gates, each of which can end the frame: the
 * registered manager, the configuration, the matching level, the records, then creation. LoadData
 * asks for records and RaisedPetGetCallback takes the answer, choosing the current pet and asking
 * for its achievement info. StartCreation waits for that info before it requests pets through
 * CreateLevelPets. Once they are loaded and the level is ready they are finalized, and
 * WatchCurrentPet handles growth, the toolbar and the warnings.
 */
using ZUVoriv.Audio;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>The manager's frame: records fetched, the pet made, placed once the level is ready, and watched.</summary>
public sealed partial class SanctuaryManager
{
    protected override void OnUpdate()
    {
        if (pInstance != this)
        {
            VTDebug.Log("Update called from bad instance");
            return;
        }

        if (!mSanctuaryDataReady || SanctuaryData.pInstance == null)
        {
            return;
        }

        RaisedPetData.FlushSaveCache(pCurrentPetType);
        // pLevelName is set by a level's manager, so between levels the two names differ and
        // nothing is loaded or made.
        if (pLevelName != ResourceManager.pCurrentLevel)
        {
            return;
        }

        if (mLoadData && LoadData())
        {
            return;
        }

        if (mCreateInstance)
        {
            StartCreation();
            return;
        }

        Own.IsReady = true;
        if (pLevelReady && mPetNeedFinalize && mAllPetLoaded)
        {
            FinalizeAllPet();
        }

        if (pCurPetInstance != null)
        {
            WatchCurrentPet(pCurPetInstance);
        }
    }

    /// <summary>True when the frame ends here, waiting for the records.</summary>
    private bool LoadData()
    {
        pPendingMMOPetCheck = false;
        if (pCurrentPetType < 0)
        {
            if (UserInfo.pIsReady)
            {
                // Cleared before the request goes out, so that it is sent once while the type is
                // still -1.
                mLoadData = false;
                RaisedPetData.GetSelectedRaisedPet(true, RaisedPetGetCallback, null);
            }

            return true;
        }

        // While a known type's records are on their way mLoadData stays set and the next frame
        // tries again; StartCreation waits on the same test.
        if (RaisedPetData.IsActivePetDataReady(pCurrentPetType))
        {
            mLoadData = false;
            if (RaisedPetData.pActivePets.GetValueOrDefault(pCurrentPetType) is { } pets)
            {
                RaisedPetGetCallback(pCurrentPetType, pets, null);
            }
        }

        return false;
    }

    private void StartCreation()
    {
        // mUnselectedPet becomes the current pet before the wait below, so a frame that returns
        // early does not lose it.
        if (Own.mUnselectedPet != null)
        {
            Own.mCurPetData = Own.mUnselectedPet;
            Own.mUnselectedPet = null;
        }

        // A player without pets waits here until the lodge gives one; the records' answer has said it is ready.
        if (!IsActivePetDataReady() || !UserRankData.pIsReady || !Own.mAchievementInfoReady)
        {
            return;
        }

        // Cleared so that creation runs once; mAllPetLoaded goes down with it to hold back
        // FinalizeAllPet until it is raised again.
        mCreateInstance = false;
        mAllPetLoaded = false;
        if (Own.mCurPetData == null)
        {
            Own.IsReady = true;
        }
        else
        {
            CreateLevelPets(Own.mCurPetData);
        }

        if (!mPetNeedFinalize && mReloadPetMsgObj != null)
        {
            mReloadPetMsgObj.SendMessage("OnPetReloaded", false);
            mReloadPetMsgObj = null;
        }
    }

    private void CreateLevelPets(RaisedPetData current)
    {
        if (pPetStartMarkerName.Length > 0 && SceneObject.Find(pPetStartMarkerName) is { } marker && marker != null)
        {
            _PetStartMarker = marker.Transform;
        }

        if (current.pStage == RaisedPetStage.HATCHING)
        {
            _MeterPaused = true;
        }

        if (_MultiPets)
        {
            foreach (RaisedPetData pet in RaisedPetData.pActivePets.GetValueOrDefault(pCurrentPetType) ?? [])
            {
                if (IsPetInstanceAllowed(pet))
                {
                    // Raised before CreatePet, because a load that needs no waiting can send
                    // OnPetCreated within the call.
                    mPetNeedFinalize = true;
                    CreatePet(pet, _PetOffScreenPosition, Quaternion.Identity, SceneObject, PetAnimOverride("Player"));
                }
            }
        }
        else if (IsPetInstanceAllowed(current))
        {
            current.pRank = PetRankData.GetUserRank(current).RankID;
            mPetNeedFinalize = true;
            CreatePet(current, _PetOffScreenPosition, Quaternion.Identity, SceneObject, PetAnimOverride("Player"));
        }
        else
        {
            VTDebug.Log("Pet cannot be instanced here");
            Own.IsReady = true;
            mPetNeedFinalize = false;
        }
    }

    private void WatchCurrentPet(SanctuaryPet pet)
    {
        if (pCheckPetAge && _CanCheckPetAge && mAllPetLoaded && pLevelReady)
        {
            // One request gives one check, whatever its result. A real completion also uses up the
            // cheat flag, and an egg in hand uses up both without a prompt.
            pCheckPetAge = false;
            if (pet.CheckForSkillCompleted() || pCheatGrowth)
            {
                pCheatGrowth = false;
                if (pet.pData?.pStage != RaisedPetStage.EGGINHAND)
                {
                    DoGrowPrompt(pet);
                }
            }
        }

        if (!mToolbarInformed && pToolbar is { ActiveInHierarchy: true } toolbar)
        {
            mToolbarInformed = true;
            toolbar.SendMessage("OnPetReady", pet);
        }

        // The flag lives in the world's state, and goes up even when neither mood applies and no
        // warning is played.
        if (!Own.mLowStatWarningShown && pToolbar is { ActiveInHierarchy: true } && !ResourceManager.pLevelLoadingScreen)
        {
            Own.mLowStatWarningShown = true;
            PlayLowStatWarning(pet);
        }
    }

    private void PlayLowStatWarning(SanctuaryPet pet)
    {
        if (pet.HasMood(Character_Mood.tired))
        {
            SoundChannel.Play(_LowEnergyVO, "VO_Pool", 0, true);
        }

        if (pet.HasMood(Character_Mood.angry))
        {
            SoundChannel.Play(_LowHappinessVO, "VO_Pool", 0, true);
        }
    }

    /// <summary>The records of the selected pets arrived, or did not: then the level goes on without a pet.</summary>
    private void RaisedPetGetCallback(int ptype, List<RaisedPetData>? pdata, object? inUserData)
    {
        pCurrentPetType = ptype;
        pdata?.ForEach(pet => pet.DumpData());
        Own.mCurPetData = RaisedPetData.GetCurrentInstance(ptype);
        // Without a pet the info counts as ready, so StartCreation does not wait for an answer
        // that was never requested.
        if (Own.mCurPetData == null)
        {
            Own.IsReady = true;
            Own.mAchievementInfoReady = true;
            return;
        }

        // Lowered before the request, so that an answer given within the call is not overwritten.
        Own.mAchievementInfoReady = false;
        PetRankData.LoadUserAchievementInfo(Own.mCurPetData, OnPetAchievementInfoReady, false, null);
    }

    /// <summary>
    /// The answer itself is not read: a null info also ends the wait in StartCreation.
    /// </summary>
    private void OnPetAchievementInfoReady(ZUVoriv.Achievement.UserAchievementInfo? info, object? userData) => Own.mAchievementInfoReady = true;
}
