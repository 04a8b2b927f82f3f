using System.Globalization;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Product;
using ZUVoriv.Store;

namespace ZUVoriv.Avatar;

/// <summary>Flight suits: the one the flight-suit store offers, and the one last worn, remembered on the wings.</summary>
public partial class AvatarController
{
    public int mFlightSuitStoreID = -1;
    public ItemData? mLastEquippedFlightSuit;
    public ItemData? mStoreFlightSuit;

    /// <summary>Looks up, once, the suit that the flight-suit store offers the keeper's gender.</summary>
    public void GetFlightSuitItems()
    {
        if (mFlightSuitStoreID < 0)
        {
            string? key = GameConfig.pInstance == null ? null : GameConfig.GetKeyData("FlightSuitStoreID");
            mFlightSuitStoreID = int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;
        }

        if (mFlightSuitStoreID > 0)
        {
            ItemStoreDataLoader.Load(mFlightSuitStoreID, OnStoreLoaded, -1);
        }
    }

    public void OnStoreLoaded(StoreData? store)
    {
        if (store == null || store._ID != mFlightSuitStoreID || store.FindCategoryData(_FlightSuitCategoryIDs) is not { _Items.Count: > 0 } suits)
        {
            return;
        }

        mStoreFlightSuit = suits._Items.Find(item => !item.IsSubPart() && mGender.Length > 0
            && item.Relationship?.Any(link => link.Type != "Prereq") == true
            && item.Attribute is [{ } first, ..] && first.Value == mGender) ?? mStoreFlightSuit;
    }

    /// <summary>The suit named on the wings, when the player still owns it; else the store's suit.</summary>
    public ItemData? GetLastUsedFlightSuit()
    {
        string? remembered = AvatarData.FindPart(AvatarData.pPartSettings.AVATAR_PART_WING)?.Attributes?
            .Find(attribute => attribute.Key == _LastEquippedFlightSuitKey)?.Value;
        UserItemData[]? owned = CommonInventoryData.pInstance.GetItems(_FlightSuitCategoryIDs);
        if (!string.IsNullOrEmpty(remembered) && owned != null
            && Array.Find(owned, entry => entry.Item?.ItemID.ToString(CultureInfo.InvariantCulture) == remembered) is { Item: { } suit })
        {
            return suit;
        }

        return mStoreFlightSuit;
    }

    public void SetLastEquippedFlightSuit(ItemData? item)
    {
        if (item != null)
        {
            mLastEquippedFlightSuit = item;
            SetLastUsedFlightSuitInAttribute();
        }
        else if (GetLastUsedFlightSuit() is { } last)
        {
            mLastEquippedFlightSuit = last;
        }
    }

    /// <summary>Remembers the suit on the wing part, unless it is the store's own, which needs no remembering.</summary>
    public void SetLastUsedFlightSuitInAttribute()
    {
        if (mLastEquippedFlightSuit == null || (mStoreFlightSuit != null && mStoreFlightSuit.ItemID == mLastEquippedFlightSuit.ItemID))
        {
            return;
        }

        AvatarData.SetAttribute(AvatarData.mInstanceInfo, AvatarData.pPartSettings.AVATAR_PART_WING,
            new AvatarPartAttribute { Key = _LastEquippedFlightSuitKey, Value = mLastEquippedFlightSuit.ItemID.ToString(CultureInfo.InvariantCulture) });
    }

    public ItemData? GetInventoryItem(int[] categoryIDs) => CommonInventoryData.pInstance.GetItems(categoryIDs) is [{ } first, ..] ? first.Item : null;

    /// <summary>
    /// "Remove" takes the suit off: the wings fold away, the hands are the keeper's own again, and the look is saved,
    /// as the button's name promises.
    /// </summary>
    public void TakeOffFlightSuit()
    {
        if (!IsCurrentPlayer || !IsFlightSuitEquipped()
            || AvatarData.mInstanceInfo.mInstance?.FindPartOfType(AvatarData.pPartSettings.AVATAR_PART_HAND) is not { } hands)
        {
            return;
        }

        SetWingsShown(false);
        AvatarDataPart? bare = AvatarData.CreateDefault(AvatarData.GetGender()).FindPartOfType(AvatarData.pPartSettings.AVATAR_PART_HAND);
        hands.Geometries = [.. bare?.Geometries ?? []];
        hands.Textures = [.. bare?.Textures ?? []];
        AvatarData.mInstanceInfo.LoadBundlesAndUpdateAvatar();
        AvatarData.Save();
    }
}
