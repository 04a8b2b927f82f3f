using WildQuarters.Game.Tests.Backend;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.WebServices;

/// <summary>The signed-in user's record, asked of a real server.</summary>
public sealed class UserInfoTests : BackendTest
{
    /// <summary>
    /// The record asked for before a logout belongs to the player who has gone: its late answer fills nothing for the
    /// next one, and the next one's own request is answered as ever.
    /// </summary>
    [Fact]
    public void TheRecordThatArrivesAfterTheLogoutIsDropped()
    {
        Add<ZUVoriv.Events.EventManager>();
        UserInfo.Reset();
        UserInfo.Init();
        Util.Logout();
        Answered();
        Assert.False(UserInfo.pIsReady);

        UserInfo.Init();
        Answered();
        Assert.True(UserInfo.pIsReady);
        Assert.NotEmpty(UserInfo.pInstance!.UserID);
    }

    private void Answered()
    {
        Step();
        RunUntil(() => ZUVoriv.Service.WWWAsync.pPendingProcessCount == 0, seconds: 60);
    }
}
