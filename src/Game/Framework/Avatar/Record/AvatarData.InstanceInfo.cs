using ZUVoriv.Resource;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    /// <summary>Binds one record to one keeper object, and keeps the object dressed as the record says.</summary>
    public sealed partial class InstanceInfo
    {
        public SceneObject? mAvatar;
        public AvatarData? mInstance;
        public AssetLoader? mBundleLoader;
        public bool mLoading;
        public int mSaveCount;
        public bool mBundlesReady;
        public bool mInitializedFromPreviousSave;
        public bool mMergeWithDefault;
        public bool _CurrentTail;
        public string mMoodTextureURL = "";
        public string mCountryTextureURL = "";
        public CustomAvatarState? mCustomAvatarState;
        public int mNumItemToBeLoaded;
        public bool mSave;
        public int mParentItemID;
        public List<string> mAssetsToDownload = [];

        /// <summary>
        /// Whether the record came from the service in this run. After a failed fetch the record is only a stand-in,
        /// and saving it would overwrite the keeper that the service keeps.
        /// </summary>
        public bool mFetched;

        /// <summary>
        /// The local player has no keeper saved, and the default was made before the game knew whether the player is a
        /// boy or a girl: after a restart the record may come before the player's own. It is made again for the
        /// player's gender once that is known, unless the player has saved a keeper meanwhile.
        /// </summary>
        public bool mAwaitsPlayersGender;

        /// <summary>Makes the stand-in default again for the player's gender, once known, and dresses the keeper in it.</summary>
        internal void FollowPlayersGender()
        {
            Gender gender = UserInfo.GetGender();
            if (!mAwaitsPlayersGender || mLoading || gender is not (Gender.Male or Gender.Female))
            {
                return;
            }

            mAwaitsPlayersGender = false;
            if (mInstance?.GenderType == gender)
            {
                return;
            }

            mInstance = CreateDefault(gender);
            if (UserInfo.pInstance?.UserID is { Length: > 0 } userId)
            {
                DataCache.Remove(userId + CACHE_SUFFIX);
            }

            if (mAvatar != null)
            {
                LoadBundlesAndUpdateAvatar();
            }
        }

        public bool pIsReady => mBundlesReady && !mLoading;

        public bool pIsSaving => mSaveCount != 0;

        public AvatarDataPart? FindPart(string? inType) => mInstance?.FindPartOfType(inType);

        /// <summary>Starts a full load of the record: its bundles, then the model.</summary>
        public void LoadBundlesAndUpdateAvatar()
        {
            VTDebug.Assert(mAvatar != null, "LoadBundlesAndUpdateAvatar -- AVATAR REFERENCe iS NULL!");
            if (mLoading)
            {
                VTDebug.LogError("ERROR: ATTEMPTING TO START A LOAD ON AN INSTANCE THAT IS CURRENTLY LOADING!");
                return;
            }

            mLoading = true;
            mBundlesReady = false;
            OnLoadBundlesAndUpdateAvatar();
        }

        public void OnLoadBundlesAndUpdateAvatar()
        {
            VTDebug.Assert(mLoading, "OnLoadBundlesAndUpdateAvatar -- LOADING STATe iS FALSE!");
            VTDebug.Assert(!mBundlesReady, "OnLoadBundlesAndUpdateAvatar -- BUNDLES ARE FLAGGED AS READY BEFORE BEING CHECKED!");
            if (AvAvatar.pObject == null && Bundle.BuiltIn.Get<SceneObject>(AvAvatar.GetAvatarPrefabName()) != null)
            {
                AvAvatar.SpawnAvatar();
                mInstanceInfo.mAvatar = AvAvatar.pObject;
            }
            if (mMergeWithDefault)
            {
                if (mInstance == null)
                {
                    mInstance = CreateDefault(Gender.Unknown);
                }
                else
                {
                    Merge(mInstance, CreateDefault(Gender.Unknown));
                }
            }

            if (mInstance == null)
            {
                VTDebug.Log("WEB SERVICE CALL GetAvatarData RETURNED NO DATA!!!");
                mInstance = new AvatarData(VERSION, Vector3.One);
                (mLoading, mBundlesReady) = (false, true);
                return;
            }

            if (!CheckVersion(true))
            {
                MakeDefault(mInstance);
            }

            AddBundles(mInstance, mAssetsToDownload);
            if (mAssetsToDownload.Count == 0)
            {
                VTDebug.Log("WEB SERVICE CALL GetAvatarData SHOWS NO DOWNLOAD!!");
                (mBundlesReady, mLoading) = (true, false);
                UpdateAvatar();
                return;
            }

            StartBundleLoad();
        }

        public void BundleLoadEventHandler(AssetLoader inLoader, ResourceLoadEvent inEvent, float inProgress, object? userData)
        {
            VTDebug.Assert(inLoader == mBundleLoader, "BundleLoadEventHandler -- LOADER MISMATCH!");
            if (inEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR))
            {
                return;
            }

            (mBundlesReady, mLoading) = (true, false);
            UpdateAvatar();
            if (this == mInstanceInfo)
            {
                SetDontDestroyOnBundles(true);
            }
        }

        /// <summary>Answers of the service for this builder's record, and of its saves.</summary>
        public void ServiceEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
        {
            if (inType is AvatarService.GET_AVATAR or AvatarService.GET_AVATAR_BY_USER_ID)
            {
                OnRecordAnswer(inType, inEvent, inObject);
            }
            else if (inType == AvatarService.SET_AVATAR && inEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR)
            {
                mSaveCount--;
            }
        }

        /// <summary>
        /// A player who has no keeper yet gets the default keeper of the gender that the family's screens chose for them,
        /// so that a boy's first keeper is a boy; anyone else's missing keeper stays the one default.
        /// </summary>
        private static Gender FirstKeeperGender(string inType) =>
            inType == AvatarService.GET_AVATAR ? UserInfo.GetGender() : Gender.Unknown;

        private void OnRecordAnswer(string inType, ServiceEvent inEvent, object? inObject)
        {
            if (inEvent == ServiceEvent.ERROR)
            {
                VTDebug.LogError("WEB SERVICE CALL GetAvatarData FAILED!!!");
                mInstance = CreateDefault(Gender.Unknown);
                mFetched = false;
            }
            else if (inEvent == ServiceEvent.COMPLETE)
            {
                mInstance = inObject as AvatarData;
                mInitializedFromPreviousSave = mInstance != null;
                Gender first = FirstKeeperGender(inType);
                mInstance ??= CreateDefault(first);
                mAwaitsPlayersGender = !mInitializedFromPreviousSave && inType == AvatarService.GET_AVATAR && first == Gender.Unknown;
                mFetched = true;
                if (inType == AvatarService.GET_AVATAR && UserInfo.pInstance?.UserID is { Length: > 0 } userId)
                {
                    DataCache.Set(userId + CACHE_SUFFIX, inObject as AvatarData);
                }
            }
            else
            {
                return;
            }

            OnLoadBundlesAndUpdateAvatar();
        }

        private void StartBundleLoad()
        {
            mBundleLoader = new AssetLoader();
            mBundleLoader.Load([.. mAssetsToDownload], DATA_LOCATION, BundleLoadEventHandler, dontDestroy: true);
        }

        /// <summary>The record's version check; see <see cref="AvatarData.HasCurrentVersion"/>.</summary>
        public bool CheckVersion(bool majorOnly) => mInstance?.HasCurrentVersion(majorOnly) == true;

        public void SetVersion(Vector3 inVersion) => FindPart(VERSION_PART_TYPE)?.SetVersion(inVersion);

        public Vector3 GetVersion() => FindPart(VERSION_PART_TYPE)?.GetVersion() ?? Vector3.Zero;

        public void Release()
        {
            ResourceManager.Unload(mMoodTextureURL, false);
            ResourceManager.Unload(mCountryTextureURL, false);
            UnloadBundleData();
            mCustomAvatarState?.RemoveAllTextureProperty();
        }

        public void UnloadBundleData()
        {
            if (mBundleLoader != null)
            {
                mBundleLoader.Unload(DATA_LOCATION);
                mAssetsToDownload.Clear();
            }
        }

        public void DumpData()
        {
            Log.Info(">>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>> Begin Dump <<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<");
            foreach (AvatarDataPart? part in mInstance?.Part ?? [])
            {
                foreach (string? geometry in part?.Geometries ?? [])
                {
                    Log.Info("================>>>>> PART GEO: " + geometry);
                }

                foreach (string? texture in part?.Textures ?? [])
                {
                    Log.Info("================>>>>> PART TEX: " + texture);
                }

                foreach (AvatarDataPartOffset offset in part?.Offsets ?? [])
                {
                    Log.Info(FormattableString.Invariant($"================>>>>> PART OFF: {offset.X},{offset.Y}"));
                }
            }

            Log.Info(">>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>> End Dump <<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<");
        }

        // This game shows no rank, country or mood pictures on name tags.
        public void LoadRank(string? inURL) => _ = inURL;

        public void LoadCountry(string? inURL) => _ = inURL;

        public void LoadMood(string? inURL) => _ = inURL;

        public void CheckHelmetHair() { }

        public void RankImageLoadingEvent(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData) { }

        public void CountryImageLoadingEvent(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData) =>
            mCountryTextureURL = inURL;

        public void MoodImageLoadingEvent(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData) { }
    }
}
