using ZUVoriv.Item;
using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>
/// The keeper that the player dresses in the wardrobe: a second keeper that stands in for the real one, wears what is
/// chosen, and at the end either goes, bringing the real keeper back as it was, or is saved onto the real keeper.
/// </summary>
public class AvatarCustomization
{
    public const string BODY_TEMPLATE = "AvatarBody";

    public SceneObject? mPrevAvatar;
    public SceneObject? mSubstanceAvatar;
    public AvatarData? mAvatarDataInstance;
    /// <summary>
    /// Stays at the origin until pPrevPosition is set, and SwapAvatars puts the real keeper
    /// wherever it points.
    /// </summary>
    public Vector3 mPrevPostion;
    public CustomAvatarState? mCustomAvatar;
    /// <summary>
    /// Group members still awaited; DoUpdate neither paints nor calls back while this is above
    /// zero.
    /// </summary>
    public int mItemsToDownload;
    public OnAllItemsDownloaded? mOnItemsDownloaded;
    public AvatarData.InstanceInfo? mInstanceInfo;

    public AvatarCustomization()
    {
        if (AvatarData.pInstance is { } record)
        {
            mCustomAvatar = new CustomAvatarState();
            mCustomAvatar.FromAvatarData(record, true);
        }
    }

    public delegate void OnAllItemsDownloaded();

    public CustomAvatarState? pCustomAvatar => mCustomAvatar;

    public SceneObject? pPrevAvatar => mPrevAvatar;

    public Vector3 pPrevPosition
    {
        set => mPrevPostion = value;
    }

    /// <summary>The keeper's template, or the bare body in a build that ships no keeper of its own.</summary>
    public static SceneObject? KeeperTemplate() =>
        Bundle.BuiltIn.Get<SceneObject>(AvAvatar.GetAvatarPrefabName()) ?? Bundle.BuiltIn.Get<SceneObject>(BODY_TEMPLATE);

    public void SetAvatarData(AvatarData data) => mAvatarDataInstance = data;

    public virtual SceneObject? LoadAvatarForPreview(bool isMale, string avatarName, Vector3 avatarPos, Vector3 avatarScale, out bool inFirstTime)
    {
        // A record given through SetAvatarData refills the look on each call, so choices not yet
        // written to that record are dropped.
        if (mAvatarDataInstance != null)
        {
            mCustomAvatar = new CustomAvatarState();
            mCustomAvatar.FromAvatarData(mAvatarDataInstance, true);
        }

        if (mSubstanceAvatar != null)
        {
            ProcessLoadedAvatar(mSubstanceAvatar, isMale, false, avatarName, avatarPos, avatarScale);
            inFirstTime = false;
            return mSubstanceAvatar;
        }

        inFirstTime = true;
        SceneObject? previous = AvAvatar.pObject;
        if (KeeperTemplate() is not { } template)
        {
            Log.Error("No keeper template to dress in the wardrobe.");
            return null;
        }

        SceneObject preview = EngineObject.Instantiate(template);
        AvAvatar.pObject = preview;
        AvatarData.ApplyCurrent(preview);
        mSubstanceAvatar = preview;
        AvAvatar.pObject = previous;
        ProcessLoadedAvatar(preview, isMale, true, avatarName, avatarPos, avatarScale);
        return preview;
    }

    public virtual void ProcessLoadedAvatar(SceneObject inObject, bool inMale, bool inFirstTime, string avatarName, Vector3 pos, Vector3 scale)
    {
        _ = (inMale, inFirstTime);
        // The two names are compared as text, so a class derived from AvatarController stays
        // enabled, while classes derived from Collider are switched off too.
        foreach (Component component in inObject.Components.ToArray())
        {
            if (component is AvatarProperties or Collider || component.GetType().Name is "AvatarController" or "AvatarSpellCast")
            {
                component.Enabled = false;
            }
        }

        AvAvatar.CacheAvatar();
        mPrevAvatar = AvAvatar.pObject;
        mPrevAvatar?.SetActive(false);
        inObject.Name = avatarName;
        inObject.Transform.LocalScale = scale;
        AvAvatar.pObject = inObject;
        AvAvatar.SetPosition(pos);
        AvatarData.pInstanceInfo.mAvatar = inObject;
        AvAvatar.SetDisplayNameVisible(false);
        mSubstanceAvatar?.SetActive(true);
        mCustomAvatar?.mIsDirty = true;
    }

    /// <summary>The real keeper comes back and the stand-in goes.</summary>
    public virtual void SwapAvatars()
    {
        if (mPrevAvatar == null || AvAvatar.pObject == null)
        {
            return;
        }

        SceneObject standIn = AvAvatar.pObject;
        mPrevAvatar.SetActive(true);
        AvAvatar.pObject = mPrevAvatar;
        EngineObject.Destroy(standIn);
        SceneObject real = mPrevAvatar;
        mPrevAvatar = null;
        AvAvatar.SetPosition(mPrevPostion);
        AvatarData.pInstanceInfo.mAvatar = real;
        if (mSubstanceAvatar != null)
        {
            EngineObject.Destroy(mSubstanceAvatar);
            mSubstanceAvatar = null;
        }
    }

    /// <summary>Writes the new look into the local record, saves it, and dresses the real keeper in it.</summary>
    public virtual void SaveCustomAvatar()
    {
        SwapAvatars();
        mCustomAvatar?.ToAvatarData(AvatarData.pInstanceInfo);
        AvatarData.Save();
        AvatarData.InstanceInfo local = AvatarData.pInstanceInfo;
        local.RemovePart();
        if (local.mAvatar != null)
        {
            local.LoadBundlesAndUpdateAvatar();
        }
    }

    public virtual void RestoreAvatar(bool restoreAllTextures, bool isDirty)
    {
        // The look is refilled only after the record has gone back to its default, so the shaders
        // below are updated from the restored values.
        AvatarData.RestoreDefault();
        if (AvatarData.pInstance is { } record)
        {
            mCustomAvatar ??= new CustomAvatarState();
            mCustomAvatar.FromAvatarData(record, true);
        }

        mCustomAvatar?.UpdateShaders(AvAvatar.pObject, null);
        if (restoreAllTextures)
        {
            mCustomAvatar?.RestoreAll();
        }

        if (isDirty)
        {
            mCustomAvatar?.mIsDirty = true;
        }
    }

    public virtual void ResetCustomAvatar() => mCustomAvatar = null;

    public virtual void CacheTextures() => mCustomAvatar?.CacheState();

    /// <summary>
    /// Unlike SwapAvatars, this leaves AvAvatar.pObject and the real keeper as they are.
    /// </summary>
    public virtual void DestroyCustomAvatar()
    {
        EngineObject.Destroy(mSubstanceAvatar);
        mSubstanceAvatar = null;
    }

    public virtual void DestroyPreviousAvatar()
    {
        EngineObject.Destroy(mPrevAvatar);
        mPrevAvatar = null;
    }

    /// <summary>Fetches the members of a group item and puts each on; false, doing nothing, for any other item.</summary>
    public bool ApplyItems(ItemData inItemData, bool restoreBeforeApply, OnAllItemsDownloaded? onItemsDownload)
    {
        // Links GroupParent 10, Prereq 11 and GroupParent 12 give the members 10 and 12, and so a
        // download count of 2.
        int[] members = [.. (inItemData.Relationship ?? []).Where(link => link.Type == "GroupParent").Select(link => link.ItemId)];
        if (members.Length == 0)
        {
            return false;
        }

        if (restoreBeforeApply)
        {
            // This stores the look so far in the local record before the members change it;
            // nothing is taken off the keeper.
            mCustomAvatar?.ToAvatarData(AvatarData.pInstanceInfo);
        }

        if (inItemData.HasCategory(AvatarData.GetCategoryID(AvatarData.pPartSettings.AVATAR_PART_WING)))
        {
            AvAvatar.pObject?.SendMessage("SetLastEquippedFlightSuit", inItemData.ItemID);
        }

        UICursorManager.SetCursor("Loading", true);
        mOnItemsDownloaded = onItemsDownload;
        // The full count is set before the first load, so an answer that arrives during the loop
        // counts down from the right number.
        mItemsToDownload = members.Length;
        foreach (int member in members)
        {
            ItemData.Load(member, OnItemDataReady, null);
        }

        mCustomAvatar?.mIsDirty = true;
        return true;
    }

    /// <summary>
    /// The item's own textures go in first and those of its members as they arrive, so a member
    /// wins where both fill one slot.
    /// </summary>
    public void ApplyItem(ItemData inItemData, OnAllItemsDownloaded? onItemsDownload)
    {
        ApplyItem(inItemData, AvatarData.GetItemPartType(inItemData));
        ApplyItems(inItemData, false, onItemsDownload);
    }

    /// <summary>
    /// Keeping the builder in mInstanceInfo makes DoUpdate hold back the painting until that
    /// builder is ready.
    /// </summary>
    public void UpdateGroupPart(AvatarData.InstanceInfo instanceInfo, ItemData itemData, OnAllItemsDownloaded? onItemsDownload)
    {
        mInstanceInfo = instanceInfo;
        instanceInfo.SetGroupPart(itemData.ItemID, false);
        ApplyItem(itemData, onItemsDownload);
    }

    /// <summary>The item's textures into the editable look, by part.</summary>
    public virtual void ApplyItem(ItemData inItem, string partName)
    {
        if (mCustomAvatar == null)
        {
            return;
        }

        foreach ((string part, string slot, string type) in AvatarTextureSlots.Of(partName, CustomAvatarState.pCustomAvatarSettings, AvatarData.pTextureSettings.TEXTURE_TYPE_STYLE))
        {
            mCustomAvatar.SetTextureData(part, slot, inItem.GetTextureName(type));
        }
    }

    /// <summary>Puts a changed look on the stand-in once the builder and the group's downloads are done.</summary>
    public virtual void DoUpdate()
    {
        if ((mInstanceInfo != null && !mInstanceInfo.pIsReady) || mItemsToDownload > 0)
        {
            return;
        }

        if (mCustomAvatar is { mIsDirty: true } && mSubstanceAvatar != null)
        {
            mCustomAvatar.UpdateShaders(mSubstanceAvatar, null);
            mCustomAvatar.mIsDirty = false;
        }

        if (mOnItemsDownloaded is { } done)
        {
            // Cleared before the call, so the callback runs once and may itself start another
            // group without having its callback wiped.
            mOnItemsDownloaded = null;
            done();
        }
    }

    /// <summary>
    /// A group member that did not load is passed over and still counted, so the wardrobe is not left waiting.
    /// </summary>
    private void OnItemDataReady(int itemID, ItemData? item, object? userData)
    {
        if (item != null)
        {
            ApplyItem(item, AvatarData.GetItemPartType(item));
        }

        // With 3 members the count goes 3, 2, 1, 0, and the cursor turns back at the last answer,
        // in whatever order they come. The reset to zero keeps an extra answer from leaving a
        // negative count.
        if (--mItemsToDownload <= 0)
        {
            mItemsToDownload = 0;
            UICursorManager.SetCursor("Arrow", true);
        }
    }
}
