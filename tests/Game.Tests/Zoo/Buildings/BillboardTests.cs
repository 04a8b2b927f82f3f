/*
 * Drives the billboard through its messages and taps and reads the outcome from the open dialog,
 * the gem counter and the quest objectives. The constructor readies the UI, the advert data, the
 * server's clock and the advert manager, in that order, and both tests build on that. One test
 * puts the player into a story, selects the billboard and presses a button of its dialog. The
 * other skips the video and sends the message that a finished one would send, once with a working
 * server and once with one that refuses the credit.
 */
using WildQuarters.Game.Tests.Backend;
using WQZoo;
using ZUVoriv;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WildQuarters.Game.Tests.Zoo.Buildings;

/// <summary>The billboard offers gems for a video, and after one it rests for an hour.</summary>
public sealed class BillboardTests : BackendTest
{
    public BillboardTests()
    {
        Add<UIManager>();
        AdData.Init();
        ServerTime.Init();
        // The clock is ready only after the server has answered, so frames run until then; the
        // rest after a video is measured in time.
        RunUntil(() => ServerTime.pIsReady);
        Add<AdManager>("Adverts");
    }

    /// <summary>
    /// Looked up anew at each use, so it is null once the dialog has gone and finds a later one
    /// that took its place.
    /// </summary>
    private static UIGenericDB? Message => SceneObject.FindComponent<UIGenericDB>();

    [Theory]
    [InlineData("ready", true, false)]
    [InlineData("resting", false, true)]
    [InlineData("visiting", false, false)]
    public void TheBillboardOffersAVideoOnlyWhenItIsReadyAndOnlyInTheOwnZoo(string story, bool offersVideo, bool onlyOk)
    {
        if (story == "resting")
        {
            // A watched video is recorded and saved before the billboard exists, and Settle lets
            // the save finish, so the billboard meets a rest already begun.
            var counters = new AdCounters(null);
            counters.UpdateEventsData();
            counters.RecordWatched(AdData.Find(AdEventType.EARN_GEMS)!);
            counters.Save();
            Settle();
        }
        else if (story == "visiting")
        {
            VisitManager._VisitedPlayer = new();
        }

        Add<Billboard>("Billboard").OnSelected();
        Step(3);

        // In another player's zoo neither kind of dialog may open, so there are no buttons to
        // check.
        if (!offersVideo && !onlyOk)
        {
            Assert.Null(Message);
            return;
        }

        // Hidden widgets are fetched too and then filtered by both visibility and activity;
        // sorting by name makes the comparison independent of the layout.
        var buttons = Message!.GetComponentsInChildren<UIWidget>(includeInactive: true)
            .Where(widget => widget.Name.StartsWith("Btn") && widget.Name != "BtnClose" && widget.pVisible && widget.SceneObject.ActiveSelf)
            .Select(widget => widget.Name).Order();
        Assert.Equal(offersVideo ? ["BtnNo", "BtnYes"] : ["BtnOK"], buttons);

        // Yes asks for a video, which this computer cannot show, and says so; OK in the rest asks for nothing.
        Press(Message.GetComponentsInChildren<UIWidget>().Single(widget => widget.Name == (offersVideo ? "BtnYes" : "BtnOK")));
        // Message is read again after the press: OK must leave no dialog, which gives null here,
        // while Yes must leave one with the refusal.
        string? said = Message?._TxtDialog.pText;
        Assert.Equal(offersVideo ? "Videos are not available! Please try again later." : null, said);
        Assert.False(AdManager.pInstance.pIsAdShown);
    }

    /// <summary>
    /// The press and the release need a frame between them, or the UI would not see the pointer go
    /// down; the steps after it let the click take effect.
    /// </summary>
    private void Press(UIWidget widget)
    {
        Run(0.3f);
        Handheld.Current.MovePointer(widget.pRectTransform.ScreenRect.Center);
        Handheld.Current.PressPointer();
        Step();
        Handheld.Current.ReleasePointer();
        Step(3);
    }

    /// <summary>The gems of a watched video reach the counter and the quests; a refused delivery adds nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGemsOfAWatchedVideoAreAddedAndCountedForTheQuests(bool refused)
    {
        var objectives = new List<string>();
        WQZoo.Quest.QuestEvent.AddObjectiveListener(objective => objectives.Add(System.Text.Json.JsonSerializer.Serialize(objective)));
        var billboard = Add<Billboard>("Billboard");
        int gems = PlayerInfo.GetCurrency(Currency.Types.Gems);
        int granted = int.Parse(AdData.Find(AdEventType.EARN_GEMS)!.RewardData, System.Globalization.CultureInfo.InvariantCulture);
        if (refused)
        {
            // The trigger aborts each new balance row, so the server fails while crediting the
            // gems and the whole delivery is refused.
            Server.Transact(call => call.Db.Execute($"CREATE TRIGGER broken BEFORE INSERT ON balances BEGIN SELECT RAISE(ABORT, 'broken'); END"));
        }

        billboard.SendMessage("OnAdFinished", "");
        Settle();
        // The refused row causes a server fault on purpose; it is cleared so that it does not
        // count as an unexpected one.
        ServerFaults.Clear();

        Assert.Equal(refused ? gems : gems + granted, PlayerInfo.GetCurrency(Currency.Types.Gems));
        // The objective carries the same amount as the credit, and a refused credit must send no
        // objective at all.
        Assert.Equal(refused ? [] : [$$"""{"type":4,"item":"CC","quantity":{{granted}},"from":"Billboard"}"""], objectives);
    }
}
