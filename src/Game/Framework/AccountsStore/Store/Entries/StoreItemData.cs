using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Pet;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace ZUVoriv.Store;

/// <summary>A row for one web-service store item: the item, the store it came from, and whether it may be bought.</summary>
public class StoreItemData : StoreWidgetUserData
{
    private const int PetRankType = 8;
    private const int DefaultRankType = 1;

    public ItemData _ItemData;
    public int _StoreID;
    public Texture? _DefaultTexture;

    public StoreItemData(ItemData item, int storeID)
        : base(item.IconName, item.Rollover is { } rollover ? rollover.Bundle + "/" + rollover.DialogName : "")
    {
        _StoreID = storeID;
        _ItemData = item;
    }

    /// <summary>An item with points needs them of its reward type (else the store's); otherwise its rank.</summary>
    public bool IsRankLocked(out int rid, int rankType)
    {
        rid = 0;
        int type = _ItemData.RewardTypeID >= 1 ? _ItemData.RewardTypeID : rankType;
        if (_ItemData.Points is > 0 and var points)
        {
            rid = points;
            return UserRankData.GetUserAchievementInfoByType(type)?.AchievementPointTotal is not { } total || total < rid;
        }

        if (_ItemData.RankId is not (>= 1 and var rank))
        {
            return false;
        }

        rid = rank;
        if (type == DefaultRankType)
        {
            return PlayersRank() < rid;
        }

        UserRank? held = type == PetRankType ? PetRank() : UserRankData.GetUserRankByType(type);
        return held == null || held.RankID < rid;
    }

    /// <summary>
    /// The player's rank is the zoo's, the one that the toolbar's badge shows and that rises as the zoo grows: a lock
    /// that says "rank 2" means the rank a child can see, and so does the server that sells the thing.
    /// </summary>
    private static int PlayersRank() => PlayFabServices.RankManager.GetRank(WildQuarters.Protocol.RankType.ZuvER);

    public bool IsRankLocked(out int rid)
    {
        rid = _ItemData.RankId ?? 0;
        return UserRankData.GetUserAchievementInfoByType(DefaultRankType) is { } info && info.RankID < rid;
    }

    /// <summary>The item that must be owned first, when it is not; -1 when nothing is missing.</summary>
    public int GetPrereqItemIfNotInInventory()
    {
        var prereq = _ItemData.Relationship?.FirstOrDefault(link => link.Type == "Prereq");
        if (prereq == null)
        {
            return -1;
        }

        bool parentHolds = ParentData.pInstance?.pInventory is { pIsReady: true } parent && parent.GetQuantity(prereq.ItemId) > 0;
        bool held = parentHolds || (CommonInventoryData.pIsReady && CommonInventoryData.pInstance.FindItem(prereq.ItemId) != null);
        return held ? -1 : prereq.ItemId;
    }

    /// <summary>The row keeps its item's name, by which it is found, and shows a stand-in when the icon did not load.</summary>
    public override void OnAllDownloaded()
    {
        if (pWidget == null)
        {
            return;
        }

        UIWidget row = pWidget;
        string name = row.SceneObject.Name;
        ShowLoadingItem(false);
        base.OnAllDownloaded();
        row.SceneObject.Name = name;
        if (_IconTexture == null && _DefaultTexture != null)
        {
            row.pTexture = _DefaultTexture;
        }

        row.pState = WidgetState.INTERACTIVE;
    }

    public override void ShowLoadingItem(bool inShow)
    {
        base.ShowLoadingItem(inShow);
        pWidget?.FindWidget("Loading")?.pVisible = inShow;
    }

    /// <summary>The pet's own rank, while the keeper's lodge has no pet of its own, is the pet rank of the account.</summary>
    /// <summary>Items on the pets' track are judged by the current pet's own rank, not by a track of the player's.</summary>
    private static UserRank? PetRank() => PetRankData.GetUserRank(SanctuaryManager.pCurPetData);
}
