using WQZoo;
using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The social menu's own lists, its share-with-all button and its locks.</summary>
public sealed class SocialScreenTests : SocialLevelTest
{
    private static UISocialManager Social => UISocialManager._Instance!;

    /// <summary>Each keeper of the answer goes to the list of its kind; a kind the game does not know goes nowhere.</summary>
    [Fact]
    public void EachKeeperGoesToTheListOfItsKind()
    {
        Social.ShowFriends([.. new[] { 1, 2, 3, 4, 0, 5, 1 }.Select((type, i) => Keeper($"p{i}", type, 0))]);
        Step(3);

        Assert.Equal(
            ("p0 p6", "p1", "p2", "p3"),
            (Ids(Social.pFriendsDetailsList), Ids(Social.pPendingRequestsList), Ids(Social.pReceivedRequestsList),
                Ids(Social.pBlockedRequestsList)));
        Assert.Equal(["p0", "p6"], Social.pFriendsInfoList.Select(each => each._FriendId));
        Assert.Equal(["Friend 1", "Friend 2"], Social.GetComponentsInChildren<UIFriendLayoutItem>()
            .Where(row => row.pVisible).Select(row => row.Name));
    }

    /// <summary>
    /// Sharing with all needs friends, one of them whose wait is over (a wait of nothing is over), and food to share;
    /// else a message says which is missing.
    /// </summary>
    [Theory]
    [InlineData("", "5", "You have no friends to share food.")]
    [InlineData("60 1", "5", "You have already shared food to all your friends")]
    [InlineData("60 0", "0", "You have no food items to share")]
    [InlineData("60 0", "lots", "You have no food items to share")]
    [InlineData("60 0 -5", "5", "")]
    public void SharingWithAllSaysWhatIsMissing(string waits, string shareCount, string refusal)
    {
        TitleInfo.pTitleData!["FoodShareCount"] = shareCount;
        Social.ShowFriends([.. waits.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((wait, i) => Keeper($"p{i}", 1, int.Parse(wait)))]);

        Social.pEventReceiver.TriggerOnClick(Find(Social, "BtnSendFoodToAll"), null);
        Step(2);

        Assert.Equal(refusal, Message?._TxtDialog.pText ?? "");
        var question = SceneObject.FindComponent<UIShareFoodDialog>(includeInactive: true)!;
        Assert.Equal(refusal == "", question.pVisible);
        if (refusal == "")
        {
            Assert.Equal(["p1", "p2"], question.pFriendIds);
        }
    }

    /// <summary>A locked button names the rank it opens at, in two digits; the world's tab names it in brackets.</summary>
    [Theory]
    [InlineData(false, 7, "At rank\n07", "World\n<size=20>(At rank:7)</size>")]
    [InlineData(false, 12, "At rank\n12", "World\n<size=20>(At rank:12)</size>")]
    [InlineData(true, 7, "", "World")]
    public void ALockNamesTheRankItOpensAt(bool open, int rank, string button, string tab)
    {
        Social.ToggleSocialButton(open, rank);
        Social.ToggleWorldWatchTab(open, rank);

        Assert.Equal((button, tab), (Social._SocialButton.pText, Find(Social, "TabWorldWatch").pText));
        Assert.Equal(open ? WidgetState.INTERACTIVE : WidgetState.DISABLED, Social._SocialButton.pState);
    }

    /// <summary>
    /// A friend's button says what it would do, and once done says so, cannot be pressed again and has the lists asked
    /// for anew.
    /// </summary>
    [Theory]
    [InlineData("add", "Add friend", "Invite sent!")]
    [InlineData("accept", "Accept", "Friends!")]
    [InlineData("reject", "No thanks", "Declined")]
    [InlineData("cancel", "Cancel request", "Cancelled")]
    [InlineData("block", "Block", "Blocked")]
    [InlineData("unblock", "Unblock", "Unblocked")]
    public void AFriendsButtonSaysWhatItDoesAndWhatItDid(string action, string toDo, string done)
    {
        Action<UIWidget, bool> update = action switch
        {
            "add" => UISocialManager.UpdateAddFriendButton,
            "accept" => UISocialManager.UpdateAcceptRequestButton,
            "reject" => UISocialManager.UpdateRejectRequestButton,
            "cancel" => UISocialManager.UpdateCancelRequestButton,
            "block" => UISocialManager.UpdateBlockRequestButton,
            _ => UISocialManager.UpdateUnblockRequestButton,
        };
        var button = Find(Social, "BtnSendFoodToAll");
        Social.ShowFriends([Keeper("stale", 1, 0)]);

        update(button, false);
        Settle();
        Assert.Equal((toDo, WidgetState.INTERACTIVE, "stale"), (button.pText, button.pState, Ids(Social.pFriendsDetailsList)));

        update(button, true);
        Settle();
        Assert.Equal((done, WidgetState.DISABLED, ""), (button.pText, button.pState, Ids(Social.pFriendsDetailsList)));
    }

    /// <summary>
    /// An id typed with blanks around it and in small letters asks that keeper; an empty box says so for a second and
    /// asks nobody. Either way the box is emptied afterwards.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIdTypedInTheBoxAsksThatKeeper(bool typed)
    {
        OnServer(player => player.Statistics.Add("ZuvER", 100_000));
        var dialog = SceneObject.FindComponent<UIAddFriendDialog>(includeInactive: true)!;
        var box = Find(dialog, "TxtFriendCode");
        dialog.SetFriendID(typed ? $"  {Other.ToLowerInvariant()}  " : "   ");

        dialog.SentInviteByID();
        Settle();
        Assert.Equal(typed ? "" : "Friend ID Empty", typed ? "" : box.pText);
        Run(typed ? 2.1f : 1.1f);

        Assert.Equal("", box.pText);
        Assert.Equal(typed, Server.Transact(call => call.Db.Exists(
            $"SELECT 1 FROM relations WHERE player_id = {PlayerInfo.pPlayerId} AND other_id = {Other} AND kind = 2")));
        Assert.Equal(typed ? "Invite sent!" : "", Message?._TxtDialog.pText ?? "");
    }

    /// <summary>
    /// The code dialog shows the player's own id in words and as a code; that code, held up to the scanner, puts exactly
    /// that id into the friend code box, and the dialog and the scanner close.
    /// </summary>
    [Fact]
    public void AFriendCodeShownIsReadBackIntoTheBox()
    {
        var codes = SceneObject.FindComponent<UISocialQRDialog>(includeInactive: true)!;
        codes.pVisible = true;
        Step(2);
        Assert.Equal(PlayerInfo.pPlayerId, codes.GetComponentsInChildren<Label>(includeInactive: true)
            .Select(label => label.Text).First(text => text == PlayerInfo.pPlayerId));
        Texture shown = codes.GetComponentInChildren<UICreateQRCode>(includeInactive: true)!.target.Texture!;

        var camera = WildQuarters.Platform.Devices.DeviceCamera.Current;
        (camera.HasPermission, camera.Names) = (true, ["Back"]);
        codes.pEventReceiver.TriggerOnClick(Find(codes, "BtnScanQR"), null);
        Run(2);
        camera.Show(shown);
        Run(1);

        var box = Find(SceneObject.FindComponent<UIAddFriendDialog>(includeInactive: true)!, "TxtFriendCode");
        Assert.Equal(PlayerInfo.pPlayerId, box.pText);
        Assert.False(codes.pVisible || UIScanQRCode.pInstance!.pVisible);
    }

    /// <summary>The three counters show how many received requests are new, and hide when none is.</summary>
    [Theory]
    [InlineData("new new old", "2")]
    [InlineData("old old", "")]
    public void TheCountersShowTheNewRequests(string requests, string shown)
    {
        Social.ShowFriends([.. requests.Split(' ').Select((age, i) => New(Keeper($"p{i}", 3, 0), age == "new"))]);
        Step(3);

        foreach (string badge in new[] { "RequestBadge", "FindBadge", "SocialBadge" })
        {
            var counter = Social.GetComponentsInChildren<Transform>(includeInactive: true).First(each => each.Name == badge);
            Assert.Equal(shown, counter.SceneObject.ActiveSelf ? counter.Find("Text")!.GetComponent<Label>()!.Text : "");
        }
    }

    private static FriendDetailsInfo New(FriendDetailsInfo request, bool isNew)
    {
        request.newRequest = isNew;
        return request;
    }

    private static string Ids(List<FriendDetailsInfo> list) => string.Join(' ', list.Select(each => each.friendPlayFabId));

    private static FriendDetailsInfo Keeper(string id, int type, int foodWait) =>
        new() { friendPlayFabId = id, name = id, type = type, status = 2, timeRemainingForNextFoodShare = foodWait };
}
