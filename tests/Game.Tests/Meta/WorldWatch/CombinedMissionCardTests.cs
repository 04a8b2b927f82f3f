/*
 * Opens one mission panel from a layout written inline and checks how it splits a leader board and
 * how its buttons answer. The layout sets the panel to the friends' mission and ties its fields to
 * test widgets by name, and each test opens a fresh card from it. One test feeds the board data in
 * directly, so no server is asked; the other drives the panel with a call and with clicks.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo.WorldWatch;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.WorldWatch;

/// <summary>The one card for either mission: helpers that show at once, and the player's own entry kept apart.</summary>
public sealed class CombinedMissionCardTests : UITest
{
    /// <summary>
    /// The names after a dollar sign must match the children below, since the tests reach the same
    /// widgets by those names. Helpers serves both as the panel that shows and hides and as the
    /// rank menu, and Row is the template for its rows.
    /// </summary>
    private const string Card = """
        Subject:
          extends: TestScreen
          components:
            UIMissionGlobalFriendsPanel:
              replaces: UI
              m_MissionType: Friends
              m_PanelMissionLeaderBoard: $Helpers
              m_BtnLeaderBoard: $BtnHelpers
              m_BtnQuest: $BtnPrize
              m_LoadingImg: $Waiting
              m_FriendsRankMenu: $Helpers
              m_TxtCurrUserName: $OwnName
              m_TxtCurrUserRank: $OwnRank
              m_TxtCurrUserCount: $OwnCount
          children:
            BtnHelpers: { extends: TestWidget, at: [0, 600], components: { UIToggleButton: { replaces: UIButton } } }
            BtnPrize: { extends: TestWidget, at: [120, 600] }
            Waiting: { extends: TestWidget, at: [240, 600] }
            OwnName: { extends: TestWidget, at: [360, 600] }
            OwnRank: { extends: TestWidget, at: [480, 600] }
            OwnCount: { extends: TestWidget, at: [600, 600] }
            Helpers:
              rect: { anchor: bottom-left, size: [400, 400] }
              components: { UIPanelRankFriendsMenu: { _Template: $Row } }
              children:
                Row:
                  extends: TestWidget
                  components: { UIButton: remove, MissionFriendsRankWidget: { m_TxtName: $Row/Caption, m_TxtRank: $Row/Rank, m_TxtCount: $Row/Count } }
                  children: { Rank: { rect: {}, components: { Label: {} } }, Count: { rect: {}, components: { Label: {} } } }
        """;

    [Fact]
    public void ThePlayersOwnEntryIsShownApartAndEveryOtherGetsARowNamedByItsPlace()
    {
        var card = Open<UIMissionGlobalFriendsPanel>(Card);
        // The player's entry, the one flagged true, lies in the middle on purpose. It must leave
        // the list without a gap, so the rows are named 0 and 1, while Bo in row 1 still shows
        // rank 3 from the data.
        card.InitFriendsMissionLeaderBoardData(new LeaderBoardData(0, [new("a", "Ana", 1, 5, false), new("me", "Me", 2, 3, true), new("b", "Bo", 3, 1, false)]));

        var rows = Find<UIPanelRankFriendsMenu>("Helpers").pChildWidgets;
        Assert.Equal(["0", "1"], rows.Select(row => row.Name));
        Assert.Equal(("b", "Bo", "3"), (((MissionFriendsRankWidget)rows[1]).m_PlayfabId, ((MissionFriendsRankWidget)rows[1]).m_TxtName.Text, ((MissionFriendsRankWidget)rows[1]).m_TxtRank.Text));
        Assert.Equal(("Me", "2", "3"), (Widget("OwnName").pText, Widget("OwnRank").pText, Widget("OwnCount").pText));
        Assert.Contains(Logged, entry => entry.Message.Contains("Pool Prepare"));
    }

    [Fact]
    public void TheHelpersShowAndHideAtOnceAndThePrizeWaitsForTheMissions()
    {
        var card = Open<UIMissionGlobalFriendsPanel>(Card);
        card.ToggleLeaderBoardPanel(true);
        // The flag says what the next press will do, so it is the opposite of what shows: false
        // while the panel is open, true once it is closed.
        Assert.Equal((true, true, false), (card.m_PanelMissionLeaderBoard.pVisible, card.m_BtnLeaderBoard.pChecked, card.mShouldLeaderBoardPanelOpen));

        // Closing asks the server nothing, so the press is answered at once.
        Click("BtnHelpers");
        Assert.Equal((false, false, true), (card.m_PanelMissionLeaderBoard.pVisible, card.m_BtnLeaderBoard.pChecked, card.mShouldLeaderBoardPanelOpen));

        Click("BtnPrize");
        Assert.Equal(2, Logged.Count(entry => entry.Message.EndsWith("Widget: BtnPrize", StringComparison.Ordinal)));
    }
}
