using ZUVoriv.PlayFabServices;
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

        visits.VisitPlayer(PlayerInfo.pPlayerId, friend: false);
        visits.VisitPlayer("NOBODY", friend: false);
        Settle();
        Assert.False(VisitManager.pIsVisiting);
        Assert.Single(SceneObject.FindComponents<UIGenericDB>());

        visits.VisitPlayer(first.Id, friend: false);
        visits.VisitPlayer(second.Id, friend: true);
        Assert.False(VisitManager.pIsVisiting);
        RunUntil(() => VisitManager.pIsVisiting);
        Assert.Equal(second.Id, VisitManager._VisitedPlayer!._Id);
        Assert.Equal(second.Pen, VisitManager._VisitedPlayer.GetItemByItemID("Pen")!.ItemInstanceId);

        visits.BackToOwnZoo();
        Assert.False(VisitManager.pIsVisiting);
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
