/*
 * Puts recorded parts back on a keeper, takes them off again and keeps their bundles loaded. The
 * short overloads work on mInstanceInfo, the local keeper, and pass it to the ones that take any
 * InstanceInfo. Restoring picks the part from the record and leaves the dressing to InstanceInfo;
 * when bundles have to be loaded first, a loader waits in mBundleLoaderList until
 * RestoreBundleLoadEventHandler finishes the work. Removing a part changes only the object tree
 * and not the record, so a removed part can be restored. The name tag helpers at the end find the
 * tag and its children.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    /// <summary>
    /// Holds the loaders still at work. Each is added before its load starts and removed once its
    /// end, good or bad, has been handled.
    /// </summary>
    public static List<RestoreRsAssetLoader> mBundleLoaderList => Local.BundleLoaderList;

    public static InstanceInfo? ApplyCurrent(SceneObject inAvatar) => ApplyCurrent(inAvatar, null, false);

    /// <summary>Dresses another object in the local record, or in the chosen parts of it. Nothing is downloaded.</summary>
    public static InstanceInfo? ApplyCurrent(SceneObject inAvatar, IReadOnlyList<string>? inFilter, bool inIncludeFilter)
    {
        // Both the record and its instance must be there before another object can be dressed;
        // otherwise the error is logged, the object stays as it is and the caller gets null.
        if (!Local.Initialized)
        {
            Log.Error("ERROR: Avatar data not initialized, can not apply current avatar to object!!");
            return null;
        }

        if (mInstanceInfo.mInstance == null)
        {
            Log.Error("ERROR: Avatar data instance is null, can not apply current avatar to object!!");
            return null;
        }

        // Without a filter the new info shares the local record's own instance, so a change made
        // through it also changes the local record. With a filter it gets what CreateFilteredData
        // returns, and inIncludeFilter matters only then.
        var info = new InstanceInfo
        {
            mAvatar = inAvatar,
            mInstance = inFilter == null ? mInstanceInfo.mInstance : CreateFilteredData(mInstanceInfo.mInstance, inFilter, inIncludeFilter),
            mBundlesReady = true,
            mMergeWithDefault = true,
        };
        info.UpdateAvatar();
        return info;
    }

    public static void RestoreDefault() => mInstanceInfo.RestoreDefault();

    /// <summary>
    /// Changes the given keeper with saving turned off; only the overload for the local keeper lets
    /// the caller choose to save.
    /// </summary>
    public static void SetGroupPart(InstanceInfo instanceInfo, int itemID) => instanceInfo.SetGroupPart(itemID, false);

    public static void SetGroupPart(int itemID, bool saveData) => mInstanceInfo.SetGroupPart(itemID, saveData);

    public static void RestoreCurrentPart(string inType)
    {
        if (!Local.Initialized)
        {
            Log.Error("ERROR: Avatar data not initialized, can not restore current avatar part!!");
            return;
        }

        RestoreCurrentPart(mInstanceInfo, inType);
    }

    /// <summary>Puts the record's part of a type, or the default one, on the keeper again.</summary>
    public static void RestoreCurrentPart(InstanceInfo instanceInfo, string inType)
    {
        if (!CanRestore(instanceInfo))
        {
            return;
        }

        // CanRestore has shown that record and object exist, which is what the ! marks rely on.
        // The skin is taken from the object's AvatarProperties first, because the call below
        // passes it on; without that component it becomes null.
        instanceInfo.mInstance!.mCurSkin = instanceInfo.mAvatar!.GetComponent<AvatarProperties>()?.DefaultSkin;
        RestoreCurrentPart(instanceInfo, inType, Shader.Find(pShaderSettings.SHADER_DIFFUSE), instanceInfo.mInstance.mCurSkin);
    }

    /// <summary>
    /// Prefers the record's own part and falls back to the default of that type. It makes no checks
    /// itself, so callers must make sure the record and object are there, as the overload above
    /// does through CanRestore.
    /// </summary>
    public static void RestoreCurrentPart(InstanceInfo instanceInfo, string inType, Shader? inShader, Texture? inSkin)
    {
        AvatarDataPart? part = instanceInfo.FindPart(inType) ?? pDefault.FindPartOfType(inType);
        instanceInfo.UpdateAvatarPart(part, inShader, inSkin);
    }

    public static void RestoreCurrentPartCheckBundle(string inType)
    {
        if (!Local.Initialized)
        {
            Log.Error("ERROR: Avatar data not initialized, can not restore current avatar part!!");
            return;
        }

        RestoreCurrentPartCheckBundle(mInstanceInfo, inType);
    }

    /// <summary>Loads a part's bundles when they are missing, then puts the part on again.</summary>
    public static void RestoreCurrentPartCheckBundle(InstanceInfo instanceInfo, string inType)
    {
        // A type missing from the record ends here without falling back to the default part,
        // unlike RestoreCurrentPart.
        if (!CanRestore(instanceInfo) || instanceInfo.FindPart(inType) is not { } part)
        {
            return;
        }

        List<string> assets = [];
        part.AddBundles(assets);
        // With no bundles to ask for, the part goes on within this call; otherwise it goes on
        // later, from the load handler.
        if (assets.Count == 0)
        {
            RestoreCurrentPart(instanceInfo, inType);
            return;
        }

        var loader = new RestoreRsAssetLoader { mInstanceInfo = instanceInfo, mInType = inType };
        // Added before Load, so the handler finds the loader in the list even if the load ends at
        // once.
        mBundleLoaderList.Add(loader);
        loader.Load([.. assets], DATA_LOCATION, RestoreBundleLoadEventHandler, dontDestroy: true);
    }

    /// <summary>
    /// Finishes a restore that had to wait for bundles. Progress events and loaders without an
    /// InstanceInfo are ignored. An error is treated like a completed load, so the part is tried
    /// again either way and the loader does not stay in the list.
    /// </summary>
    public static void RestoreBundleLoadEventHandler(AssetLoader inLoader, ResourceLoadEvent inEvent, float inProgress, object? userData)
    {
        if (inEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR) || inLoader is not RestoreRsAssetLoader
            {
                mInstanceInfo: { } info,
            } loader)
        {
            return;
        }

        RestoreCurrentPart(info, loader.mInType);
        CustomAvatarState.mCurrentInstance?.mIsDirty = true;
        // Only the local keeper's bundles are marked to outlive a level change; those of other
        // keepers are left as they are.
        if (info == mInstanceInfo)
        {
            SetDontDestroyOnBundles(true);
        }

        mBundleLoaderList.Remove(loader);
    }

    public static void RemoveCurrentPart(string pname) => RemoveCurrentPart(mInstanceInfo, pname, 0);

    public static void RemoveCurrentPart(InstanceInfo instanceInfo, string pname) => RemoveCurrentPart(instanceInfo, pname, 0);

    /// <summary>
    /// For a paired type, idx picks the side: 0 takes off the left and any other value the right.
    /// The overloads without idx pass 0, so taking off both sides needs two calls here. A part that
    /// is not worn is passed over.
    /// </summary>
    public static void RemoveCurrentPart(InstanceInfo instanceInfo, string pname, int idx)
    {
        if (GetPartObject(instanceInfo.mAvatar?.Transform, pname, idx) is { } part)
        {
            part.Transform.SetParent(null);
            EngineObject.Destroy(part);
        }
    }

    public static void UseTail(bool t) => UseTail(mInstanceInfo, t);

    /// <summary>Shows the tail in place of the legs, or the legs again.</summary>
    public static void UseTail(InstanceInfo instanceInfo, bool t)
    {
        AvatarPartSettings n = pPartSettings;
        // Acts only when the record has a tail whose first geometry is a valid resource and the
        // wanted state differs from _CurrentTail. Asking for the state already shown therefore
        // does nothing, and a keeper without a tail keeps its legs.
        if (instanceInfo.FindPart(n.AVATAR_PART_TAIL) is { Geometries: [var first, ..] } && AvatarDataPart.IsResourceValid(first)
            && t != instanceInfo._CurrentTail)
        {
            RestoreCurrentPart(instanceInfo, t ? n.AVATAR_PART_TAIL : n.AVATAR_PART_LEGS);
        }
    }

    /// <summary>
    /// Shows or hides the prop in the right hand. Hiding removes only the object, so the record
    /// keeps the prop for a later call with restore set. Without a valid first geometry neither
    /// happens.
    /// </summary>
    public static void UseHandPropRight(InstanceInfo instanceInfo, bool restore)
    {
        string type = pPartSettings.AVATAR_PART_HAND_PROP_RIGHT;
        if (instanceInfo.FindPart(type) is { Geometries: [var first, ..] } && AvatarDataPart.IsResourceValid(first))
        {
            if (restore)
            {
                RestoreCurrentPart(instanceInfo, type);
            }
            else
            {
                RemoveCurrentPart(instanceInfo, type, 0);
            }
        }
    }

    /// <summary>Keeps the local keeper's bundles across levels, or lets them go.</summary>
    public static void SetDontDestroyOnBundles(bool inDontDestroy)
    {
        if (!pIsReady)
        {
            return;
        }

        // Missing records, empty part slots and missing lists count as empty, so a partly filled
        // record is no error.
        foreach (AvatarDataPart? part in mInstanceInfo.mInstance?.Part ?? [])
        {
            foreach (string? resource in (part?.Geometries ?? []).Concat(part?.Textures ?? []))
            {
                if (!AvatarDataPart.IsResourceValid(resource))
                {
                    continue;
                }

                // The flag belongs to the bundle, so only the text before the first slash is used:
                // "hats/cap" gives the prefix plus "hats". Two resources of one bundle set the
                // same flag twice.
                string address = DATA_LOCATION_PREFIX + resource!.Split('/')[0];
                if (!ResourceManager.SetDontDestroy(address, inDontDestroy))
                {
                    // A bundle that refuses the flag is logged, and the loop goes on to the
                    // others.
                    Log.Error("ERROR: PART BUNDLE DESTROY FLAG NOT SET: " + address);
                }
            }
        }
    }

    /// <summary>The name tag: under the model child, else under the sprite, else on the object itself.</summary>
    public static Transform? GetDisplayNameObj(SceneObject? inAvatar) =>
        inAvatar == null
            ? null
            : inAvatar.Transform.Find(pSettings._AvatarName + "/DisplayName")
                ?? inAvatar.Transform.Find(pSettings._SpriteName + "/DisplayName")
                ?? inAvatar.Transform.Find("DisplayName");

    /// <summary>
    /// The group name and the stars hang below the name tag, so both lookups give null when there
    /// is no tag.
    /// </summary>
    public static Transform? GetGroupNameObj(SceneObject? inAvatar) => GetDisplayNameObj(inAvatar)?.Find("GroupName");

    public static Transform? GetMasteryStarsObj(SceneObject? inAvatar) => GetDisplayNameObj(inAvatar)?.Find("MasteryStarsIcon");

    /// <summary>
    /// Zero also stands for a missing tag, so the result alone does not show that a tag exists.
    /// </summary>
    public static Vector3 GetDisplayNameLocalPosition(SceneObject? inAvatar) => GetDisplayNameObj(inAvatar)?.LocalPosition ?? Vector3.Zero;

    /// <summary>
    /// Without a tag nothing is set and no error is raised.
    /// </summary>
    public static void SetDisplayNameLocalPosition(SceneObject? inAvatar, Vector3 offset) =>
        GetDisplayNameObj(inAvatar)?.LocalPosition = offset;

    // This game's name tags show the name alone: no rank, country, mood, group or mastery stars.
    public static void SetDisplayNameVisible(SceneObject? inAvatar, bool inVisible) => _ = (inAvatar, inVisible);

    public static void SetMasteryStarsVisible(SceneObject? inAvatar, bool inVisible) => _ = (inAvatar, inVisible);

    public static void SetGroupNameVisible(SceneObject? inAvatar, bool inVisible) => _ = (inAvatar, inVisible);

    public static void AddRankToDisplayName(SceneObject? inAvatar, Texture? inRank) => _ = (inAvatar, inRank);

    public static void AddCountryToDisplayName(SceneObject? inAvatar, Texture? inCountry) => _ = (inAvatar, inCountry);

    public static void AddMoodToDisplayName(SceneObject? inAvatar, Texture? inMood) => _ = (inAvatar, inMood);

    /// <summary>
    /// Checks record and object first, so an incomplete keeper is logged and left alone.
    /// </summary>
    public static void RemovePartScale(InstanceInfo instanceInfo)
    {
        if (CanRestore(instanceInfo))
        {
            instanceInfo.RemovePartScale();
        }
    }

    public static void RemovePartScale() => RemovePartScale(mInstanceInfo);

    /// <summary>
    /// The common test before a part is restored or its scale removed. It logs the first thing
    /// missing, the record before the object, and callers stop on false.
    /// </summary>
    private static bool CanRestore(InstanceInfo instanceInfo)
    {
        if (instanceInfo.mInstance == null)
        {
            Log.Error("ERROR: Avatar data instance is null, can not restore current avatar part!!");
            return false;
        }

        if (instanceInfo.mAvatar == null)
        {
            Log.Error("ERROR: Avatar object instance is null, can not restore current avatar part!!");
            return false;
        }

        return true;
    }
}
