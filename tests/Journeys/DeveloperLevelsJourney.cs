using WildQuarters.Driver;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

/// <summary>The developer's levels that try framework screens against the player's own server.</summary>
public sealed class DeveloperLevelsJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    private int Tickets => mPlayer.PurseCoins;

    private string Messages => mPlayer.Get("$Panel.TestEntryPoint.mMessages");

    [Fact]
    public void AWonGamePaysItsScoreOutOnceAndALostOneNothing()
    {
        Load("DevRewards");
        mPlayer.See("BtnWinMoney");
        mPlayer.AwaitPurse();
        int before = Tickets;

        // A score of 500 is worth 50 tickets, or a row of rewards.
        mPlayer.Click("BtnWinMoney");
        mPlayer.See("MoneyDialog/TxtEarned/'+50'");
        Assert.Equal(before + 50, Tickets);
        mPlayer.Click("MoneyDialog/BtnNext");

        mPlayer.Click("BtnWinRewards");
        Array.ForEach(["'5 points'", "'50 coins'", "'2 Gold Stars'"], reward => mPlayer.See($"RewardsDialog/{reward}"));
        Assert.Equal(before + 100, Tickets);
        mPlayer.Click("RewardsDialog/BtnNext");

        mPlayer.Click("BtnLose");
        mPlayer.See("MoneyDialog/'Better luck next time!'");
        Assert.Equal(("0", before + 100), (mPlayer.TextOf("MoneyDialog/TxtEarned"), Tickets));
        mPlayer.Click("MoneyDialog/BtnNext");
        mPlayer.See("BtnWinMoney");
    }

    [Fact]
    public void ThePushLevelSignsInByDeviceAndSendsAFriendRequestOnlyWithAnId()
    {
        string own = Load("DevPush");

        // The device's sign-in is an account of its own, which now asks the journey's player to be friends.
        mPlayer.WaitUntil($"$OwnId.{nameof(UIEditBox)}.{nameof(UIEditBox.pText)}.{nameof(UIEditBox.pText.Length)}", 16);
        Assert.NotEqual(own, mPlayer.Get($"$OwnId.{nameof(UIEditBox)}.{nameof(UIEditBox.pText)}"));
        mPlayer.WaitUntil("$Panel.TestEntryPoint.mMessages.Count", 1);
        Assert.StartsWith("Push Notification Token Received!", Messages);

        mPlayer.Click("BtnSend");
        mPlayer.Wait(1);
        Assert.Equal(1, mPlayer.Get<int>("$Panel.TestEntryPoint.mMessages.Count"));
        mPlayer.Click("FriendId");
        mPlayer.Type(own);
        mPlayer.Click("BtnSend");
        mPlayer.WaitUntil("$Panel.TestEntryPoint.mMessages.Count", 2);
        Assert.EndsWith(", Friend Request Sent!", Messages);
    }

    /// <summary>The journey's player, who loads the level from the console.</summary>
    private string Load(string level)
    {
        mPlayer.ArriveAsNewPlayer();
        string id = mPlayer.PlayerId;
        mPlayer.Console($"Load {level}");
        mPlayer.AwaitLevel(level);
        return id;
    }
}
