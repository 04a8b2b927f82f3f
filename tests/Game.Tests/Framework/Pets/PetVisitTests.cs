using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

public sealed class PetVisitTests : WebTest
{
    /// <summary>
    /// The pet is made once the keeper's points are in. A logout between two visits to the lodge forgets them (as going
    /// back from family accounts does), and the manager that lives on must ask for them again, or the pet never comes.
    /// </summary>
    [Fact]
    public void ALaterVisitAsksAgainForThePointsThatALogoutForgot()
    {
        ServeRanks();
        var first = Add<SanctuaryManager>("PfSanctuaryManager");
        first._SanctuaryDataURL = "";
        RunUntil(() => UserRankData.pIsReady);

        UserRankData.Reset();
        var later = Add<SanctuaryManager>("PfSanctuaryManager");
        later._SanctuaryDataURL = "";
        RunUntil(() => UserRankData.pIsReady, seconds: 5);

        Assert.Same(first, SanctuaryManager.pInstance);
        Assert.Equal(2, Web.RequestsFor("GetUserAchievements").Length);
    }
}
