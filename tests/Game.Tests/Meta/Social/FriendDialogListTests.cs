/*
 * Fills the friend dialog's menus from plain lists of players and reads back the rows.
 * Recommendations go through StartPopulatingRandomFriends, which takes its players from
 * _RandomFriendListData, so that list has to be set first. Received requests take two steps:
 * PopulateReceivedRequestsListPool makes the hidden rows, then PopulateReceivedFriendRequests
 * fills and shows as many as it has players for. Shown reads the names on the visible rows in menu
 * order.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo.Social;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>How the friend dialog's lists are built: rows named by place, the leftovers hidden, recommendations reshuffled.</summary>
public sealed class FriendDialogListTests : UITest
{
    /// <summary>
    /// Stranger and Request are the templates of the two menus under test. The remaining bindings
    /// only need something of the right type, which is why both tabs share one widget and both
    /// canvases point at the dialog itself.
    /// </summary>
    private const string Dialog = """
        Subject:
          extends: TestScreen
          components:
            UISocialFriendDialogController:
              replaces: UI
              m_AddFriendCanvas: $self
              m_FriendRequestsCanvas: $self
              m_FriendListMenu: $Recommended
              m_FriendRequestPendingMenu: $Pending
              m_FriendRequestReceivedMenu: $Received
              m_FriendRequestBlockedMenu: $Blocked
              m_AddFriendTab: $Tab
              m_FriendRequestTab: $Tab
          children:
            Tab: { extends: TestWidget, components: { UIToggleButton: { replaces: UIButton } } }
            Pending: { rect: {}, components: { UISocialPendingRequestsMenu: {} } }
            Blocked: { rect: {}, components: { UISocialBlockedRequestsMenu: {} } }
            Recommended:
              rect: { anchor: stretch }
              components: { UISocialFriendListMenu: { _Template: $Stranger } }
              children:
                Stranger: { extends: TestWidget, components: { UIButton: remove, UIFriendListItem: { m_PlayerName: $Stranger/Caption, m_PlayerLevel: $Stranger/Rank } }, children: { Rank: { rect: {}, components: { Label: {} } } } }
            Received:
              rect: { anchor: stretch }
              components: { UISocialReceivedRequestsMenu: { _Template: $Request } }
              children:
                Request: { extends: TestWidget, components: { UIButton: remove, UIFriendRequestItem: { m_PlayerName: $Request/Caption, m_PlayerLevel: $Request/Rank, m_NotificationAlert: $New } }, children: { Rank: { rect: {}, components: { Label: {} } }, New: { rect: {} } } }
        """;

    [Fact]
    public void RecommendationsRefreshedAgainShowTheSamePlayersInANewOrder()
    {
        var dialog = Open<UISocialFriendDialogController>(Dialog);
        // Eight players make it very unlikely that a shuffle repeats the previous order, which the
        // comparison of first and second relies on.
        dialog._RandomFriendListData = [.. "ABCDEFGH".Select(letter => new RandomFriendData { playFabId = $"{letter}", name = $"{letter}", zuvErRank = 3 })];

        dialog.StartPopulatingRandomFriends();
        string[] first = Shown<UIFriendListItem>("Recommended");
        dialog.StartPopulatingRandomFriends();
        string[] second = Shown<UIFriendListItem>("Recommended");

        Assert.Equal("ABCDEFGH", string.Concat(first.Order()));
        Assert.Equal(first.Order(), second.Order());
        Assert.NotEqual(first, second);
        // Eight rows after two fills show that a refresh does not add to the earlier rows; the
        // names follow the place, whichever player stands there.
        Assert.Equal(
            [.. Enumerable.Range(1, 8).Select(place => $"Friend {place}")],
            Find<UISocialFriendListMenu>("Recommended").pChildWidgets.Select(row => row.Name));
        // The new order is also found in _RandomFriendListData, so a refresh changes the data's
        // order and not just that of the rows.
        Assert.Equal(dialog._RandomFriendListData.Select(player => player.name), second);
    }

    [Fact]
    public void APoolOfRowsStaysHiddenUntilFilledAndRowsBeyondTheListAreHidden()
    {
        var dialog = Open<UISocialFriendDialogController>(Dialog);
        List<FriendDetailsInfo> three =
        [
            new() { name = "Ana", friendPlayFabId = "a", newRequest = true },
            new() { name = "Bo", friendPlayFabId = "b", newRequest = true },
            new() { name = "Cy", friendPlayFabId = "c" },
        ];

        dialog.PopulateReceivedRequestsListPool(three);
        var menu = Find<UISocialReceivedRequestsMenu>("Received");
        Assert.Equal(["Received Request 1", "Received Request 2", "Received Request 3"], menu.pChildWidgets.Select(row => row.Name));
        // Pooled rows stay inactive although the list given already holds players.
        Assert.All(menu.pChildWidgets, row => Assert.False(row.SceneObject.ActiveSelf));

        // Two players for three pooled rows: the third is switched off but stays in the menu, so a
        // count of child widgets is not a count of requests.
        dialog.PopulateReceivedFriendRequests(three[..2]);
        Assert.Equal([true, true, false], menu.pChildWidgets.Select(row => row.SceneObject.ActiveSelf));
        Assert.Equal(["Ana", "Bo"], Shown<UIFriendRequestItem>("Received"));
        Assert.Equal("a", ((UIFriendRequestItem)menu.pChildWidgets[0]).pFriendID);
    }

    /// <summary>
    /// Skips inactive rows, so leftovers do not appear in the result; the cast throws if a visible
    /// row is not a TRow.
    /// </summary>
    private static string[] Shown<TRow>(string menu) where TRow : PlayerRow =>
        [.. Find<UIMenu>(menu).pChildWidgets.Where(row => row.SceneObject.ActiveSelf).Select(row => ((TRow)row).pFriendName)];
}
