/*
 * Drives the visit manager against the test backend: when a visit begins, whose zoo is on screen
 * afterwards, and what the console's Visit line writes. OpenZoo logs in, gives that player a pen,
 * saves a room holding it and returns both ids. A test therefore makes its zoos first and logs in
 * once more afterwards, so that the visitor is neither owner. The state of the visit is read from
 * VisitManager's static members, while the calls go through the component.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Backend;

public sealed class VisitTests() : BackendTest("""{ "Catalogue": { "Pen": {} } }""")
{
    [Fact]
    public void AVisitBeginsOnlyWithAllThatItNeedsAndOnlyForTheLatestFriend()
    {
        Add<UIManager>();
        var visits = Add<VisitManager>();
        var (first, second) = (OpenZoo(), OpenZoo());
        LogIn();

        // The visitor's own id starts no visit, and neither does an id that no player has; after
        // both refusals exactly one dialog is open.
        visits.VisitPlayer(PlayerInfo.pPlayerId, friend: false);
        Settle();
        Assert.False(VisitManager.pIsVisiting);
        visits.VisitPlayer("NOBODY", friend: false);
        Settle();
        Assert.False(VisitManager.pIsVisiting);
        Assert.Single(SceneObject.FindComponents<UIGenericDB>());

        List<bool> completeAtLoad = [];
        // Notes, at the moment a level starts to load, whether the visited player's data was
        // already complete.
        ResourceManager.LoadLevelStarted += _ =>
            completeAtLoad.Add(VisitManager._VisitedPlayer is { pIsReady: true });
        // Two requests with nothing run in between: the later one wins, and the single entry in
        // completeAtLoad shows that one level load was started, not two.
        visits.VisitPlayer(first.Id, friend: false);
        visits.VisitPlayer(second.Id, friend: true);
        Assert.False(VisitManager.pIsVisiting);
        RunUntil(() => VisitManager.pIsVisiting);
        Assert.Equal(second.Id, VisitManager._VisitedPlayer!._Id);
        Assert.Equal([true], completeAtLoad);
        Assert.Equal(second.Pen, VisitManager._VisitedPlayer.GetItemByItemID("Pen")!.ItemInstanceId);

        visits.BackToOwnZoo();
        Assert.False(VisitManager.pIsVisiting);
    }

    /// <summary>
    /// The developer's "Visit" line, typed while visiting one zoo: "first" and "second" stand for the two zoos' player ids,
    /// and the last column is whose zoo is on screen afterwards ("" for home).
    /// </summary>
    [Theory]
    [InlineData(true, "second", "", "second")]
    [InlineData(true, "Self", "", "")]
    [InlineData(true, "self", "", "first")]
    [InlineData(true, "SELF", "", "first")]
    [InlineData(true, "", "ERROR: Provide valid PlayfabId of user you want to visit.", "first")]
    [InlineData(true, null, "ERROR: Provide valid PlayfabId of user you want to visit.", "first")]
    [InlineData(false, "Self", "ERROR: No room found at present.", "first")]
    [InlineData(false, "second", "ERROR: No room found at present.", "first")]
    public void TheVisitCommandGoesToAPlayersZooOrHomeOnlyFromAZoo(bool inZoo, string? typed, string written, string visiting)
    {
        Add<UIManager>();
        var visits = Add<VisitManager>();
        // The empty key stands for home, matching the empty text used below when there is no
        // visited player.
        var zoos = new Dictionary<string, string> { ["first"] = OpenZoo().Id, ["second"] = OpenZoo().Id, [""] = "" };
        LogIn();
        visits.VisitPlayer(zoos["first"], friend: false);
        RunUntil(() => VisitManager.pIsVisiting);
        // Without a room manager the command answers that no room is found, whatever was typed,
        // and the first visit stays.
        if (inZoo)
            Add<RoomManager>();
        Add<ZUVoriv.Rooms.RoomConsole>();
        Command visit = CommandsList.pCommands.Single(command => command.pName == "Visit");
        List<string> lines = [];
        visit.OnWritingLine += lines.Add;

        // A zoo's key becomes its player id, while other words such as "Self" or "self" pass
        // through as typed; null types no argument at all.
        visit.Execute(typed == null ? [] : [zoos.GetValueOrDefault(typed, typed)]);
        Settle();

        Assert.Equal(written == "" ? [] : [written], lines);
        Assert.Equal(zoos[visiting], VisitManager._VisitedPlayer?._Id ?? "");
        Assert.Equal("Visit <PlayfabId>/(Self) - Load zoo of other player", visit.Help());
        Assert.Equal(["Self"], visit.GetPrompts([""]));
        // The second call is made only if the first gave null, so this passes only when both do.
        Assert.Null(visit.GetPrompts(["S"]) ?? visit.GetPrompts([]));
    }

    private (string Id, string Pen) OpenZoo()
    {
        LogIn();
        string pen = Give("Pen").ItemInstanceId;
        UserItemPositionService.SaveRoom("1", [new() { UserInventoryCommonID = pen }], [], [], null, null);
        Settle();
        return (PlayerInfo.pPlayerId, pen);
    }
}
