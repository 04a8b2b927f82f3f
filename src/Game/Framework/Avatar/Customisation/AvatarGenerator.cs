/*
 * Starts loading the part stores in OnStart and, on request, builds a new keeper on a given
 * object. OnStoreLoaded collects the answers and sets pIsReady when all have come. SetCustomColors
 * holds four colours for one use, and GenerateRandomAvatar writes them over the head part of a
 * default record before the bundles are loaded. PrereqCheck stands apart and only asks the
 * inventories about an item.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Store;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>Builds a default keeper of a chosen or random gender on an object, with colours given beforehand if asked.</summary>
public class AvatarGenerator : Component
{
    public int[] _PartStoreIDs = [];
    public bool pIsReady;
    public StoreData?[]? mStoreData;
    public int mNumStoresLoaded;
    /// <summary>
    /// Indexed by the colour index settings, which therefore have to lie between 0 and 3.
    /// </summary>
    public Color[] mCustomColors = new Color[4];
    public bool mCustomColorsReady;

    /// <summary>The player may have an item unless its first prerequisite is owned by neither the player nor the parent.</summary>
    public static bool PrereqCheck(ItemData item)
    {
        if (item.IsSubPart() || item.Relationship is not { Length: > 0 } links)
        {
            return true;
        }

        if (links.FirstOrDefault(link => link.Type == "Prereq") is not { } prereq)
        {
            return true;
        }

        // An inventory that is not ready counts as not owning the item, so the answer may be false
        // now and true later.
        return (CommonInventoryData.pIsReady && CommonInventoryData.pInstance.FindItem(prereq.ItemId) != null)
            || (ParentData.pIsReady && ParentData.pInstance?.HasItem(prereq.ItemId) == true);
    }

    public void SetCustomColors(Color skinColor, Color hairColor, Color eyeColor, Color warpaintColor)
    {
        CustomAvatarSettings c = CustomAvatarState.pCustomAvatarSettings;
        mCustomColors[c.SKINCOLOR_INDEX] = skinColor;
        mCustomColors[c.HAIRCOLOR_INDEX] = hairColor;
        mCustomColors[c.EYECOLOR_INDEX] = eyeColor;
        mCustomColors[c.WARPAINTCOLOR_INDEX] = warpaintColor;
        mCustomColorsReady = true;
    }

    /// <summary>Dresses obj as a new keeper; an unknown gender is drawn at random.</summary>
    public AvatarData.InstanceInfo? GenerateRandomAvatar(SceneObject obj, Gender genderType, bool useCustomColors)
    {
        // Null until OnStart has run. The stores need not have answered, as pIsReady is not
        // checked here.
        if (mStoreData == null)
        {
            return null;
        }

        if (genderType == Gender.Unknown)
        {
            genderType = Rand.Range(0, 2) == 0 ? Gender.Female : Gender.Male;
        }

        var info = new AvatarData.InstanceInfo { mAvatar = obj, mInstance = AvatarData.CreateDefault(genderType), mBundlesReady = true };
        var state = new CustomAvatarState();
        state.FromAvatarData(info.mInstance, true);
        state.ToAvatarData(info);
        if (useCustomColors && mCustomColorsReady)
        {
            if (info.FindPart(AvatarData.pPartSettings.AVATAR_PART_HEAD) is { } head)
            {
                // Four fresh offsets match the four colour slots; SetPartOffset passes over an
                // index outside the list.
                head.Offsets = [new(), new(), new(), new()];
                CustomAvatarSettings c = CustomAvatarState.pCustomAvatarSettings;
                foreach (int index in new[] { c.SKINCOLOR_INDEX, c.HAIRCOLOR_INDEX, c.EYECOLOR_INDEX, c.WARPAINTCOLOR_INDEX })
                {
                    SetPartOffset(head, index, mCustomColors[index]);
                }
            }

            // The colours serve one keeper; the next one needs SetCustomColors again.
            mCustomColorsReady = false;
        }

        info.LoadBundlesAndUpdateAvatar();
        return info;
    }

    public void SetPartOffset(AvatarDataPart? part, int index, Color c)
    {
        if (part?.Offsets != null && index >= 0 && index < part.Offsets.Count)
        {
            part.Offsets[index] = new AvatarDataPartOffset(c.R, c.G, c.B);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        mNumStoresLoaded = 0;
        mStoreData = new StoreData?[_PartStoreIDs.Length];
        // With no stores to load no callback would come, so readiness is settled here.
        pIsReady = _PartStoreIDs.Length == 0;
        foreach (int storeID in _PartStoreIDs)
        {
            ItemStoreDataLoader.Load(storeID, OnStoreLoaded, -1);
        }
    }

    private void OnStoreLoaded(StoreData? sd)
    {
        if (mStoreData == null || mNumStoresLoaded >= mStoreData.Length)
        {
            return;
        }

        // Stores are kept in order of arrival, not in that of _PartStoreIDs, and a null store
        // counts too: with 3 ids, the third answer sets pIsReady.
        mStoreData[mNumStoresLoaded++] = sd;
        pIsReady = mNumStoresLoaded == mStoreData.Length;
    }
}
