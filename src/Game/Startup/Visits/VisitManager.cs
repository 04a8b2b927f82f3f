/*
 * Fetches another player's inventory and user data, then loads the zoo level with that record in
 * place. VisitPlayer sends both requests with one shared record, the two callbacks fill it, and
 * OnAnswer enters the zoo once both parts are there or gives up on the first unusable one.
 * BackToOwnZoo goes through the same Enter with no record.
 */
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.PlayFabServices;

/// <summary>Takes the player to another player's zoo and home again.</summary>
public sealed class VisitManager : Component
{
    private static VisitManagerState Own => World.Current.Get<VisitManagerState>();

    /// <summary>Null at home, and until a visit has all it needs: the zoo on screen must never pass for the friend's.</summary>
    public static VisitedPlayerData? _VisitedPlayer { get => Own.VisitedPlayer; set => Own.VisitedPlayer = value; }

    private string m_SceneToLoad = "WQZoo";
    private List<DefaultFriendByEnvironment> m_DefaultFriendList = [];
    private LocaleString m_VisitFailedText = new("That zoo is closed right now. Please try again later.");

    /// <summary>
    /// The record of the visit still being fetched, or null. It tells current answers from late
    /// ones and is kept apart from _VisitedPlayer until the data is complete.
    /// </summary>
    private VisitedPlayerData? mAwaited;

    public static VisitManager? pInstance => OneInstance<VisitManager>.Current;

    public static bool pIsVisiting => _VisitedPlayer != null;

    /// <summary>
    /// Gives null both for an environment without an entry and for one with an empty list, so
    /// callers need a single test.
    /// </summary>
    public List<DefaultFriend>? pDefaultFriendList =>
        m_DefaultFriendList.Find(entry => entry._Environment == ProductSettings.GetEnvironment())?._Friends is [_, ..] friends
            ? friends
            : null;

    public void VisitPlayer(string playerId, bool friend)
    {
        if (playerId == PlayerInfo.pPlayerId)
        {
            return;
        }

        // Set before the requests go out, so that an answer finds its record awaited however soon
        // it comes.
        var record = mAwaited = new VisitedPlayerData { _Id = playerId, _Friend = friend };
        InventoryService.GetUserInventoryById(playerId, OnInventory, record);
        UserDataService.GetUserDataById(playerId, OnUserData, record);
    }

    public void BackToOwnZoo() => Enter(null);

    protected override void OnCreate()
    {
        OneInstance<VisitManager>.Claim(this, keepAcrossLevels: true);
    }

    protected override void OnDestroy()
    {
        // Only the instance that held the place clears the visit; a duplicate being destroyed must
        // not end it.
        if (OneInstance<VisitManager>.Release(this))
        {
            (_VisitedPlayer, mAwaited) = (null, null);
        }
    }

    private void OnInventory(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        var record = (VisitedPlayerData)userData!;
        record._Inventory = (response as InventoryResult)?.Inventory ?? [];
        OnAnswer(record, record._Inventory.Count > 0, "Failed to load the inventory items");
    }

    private void OnUserData(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        var record = (VisitedPlayerData)userData!;
        record._UserData = response as Dictionary<string, UserDataRecord> ?? [];
        OnAnswer(record, record._UserData.Count > 0, "Failed to load user data");
    }

    private void OnAnswer(VisitedPlayerData record, bool usable, string failure)
    {
        // Compares references. If a visit to A is followed by one to B, A's answers no longer
        // match and are dropped, as they are after a failure or a return home; two failed answers
        // thus give one message.
        if (record != mAwaited)
        {
            return;
        }

        if (!usable)
        {
            mAwaited = null;
            VTDebug.LogError(failure);
            UICursorManager.ShowExclusiveLoadingGear(false);
            UIUtil.DisplayGenericDB(
                "PfUIGenericDB", m_VisitFailedText.GetLocalizedString(), null, null, "OnOK", null, null, null, true);
        }
        else if (record.pIsReady)
        {
            Enter(record);
        }
    }

    private void Enter(VisitedPlayerData? zoo)
    {
        mAwaited = null;
        // Must be set before the level loads, since the same level serves both zoos and null
        // stands for the player's own.
        _VisitedPlayer = zoo;
        ResourceManager.LoadLevel(m_SceneToLoad);
    }
}
