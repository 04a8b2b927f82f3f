using WildQuarters.Game.Tests.ZooScreens;
using WQZoo.MailBox;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The mailbox's test calls reach a developer's server and fill the mail that the player then reads.</summary>
public sealed class MailDeveloperCallTests() : ZooScreenTest(null)
{
    [Fact]
    public void MailedRewardsAreListedUntilTheyAreAllClaimed()
    {
        MailAPIHandler mail = MailAPIHandler.pInstance;
        mail.AddRewards(answer => Heard.Add($"added {answer?.responseCode}"), error => Heard.Add($"failed {error.Code}"));
        Settle();
        Assert.Equal(["added 200"], Heard);

        Assert.NotEmpty(MailedRewards());

        mail.ClaimRewardItem(null, true, answer => Heard.Add($"claimed {answer?.responseCode}"), error => Heard.Add("failed"));
        Settle();
        Assert.Equal("claimed 200", Heard[^1]);
        Assert.Empty(MailedRewards());
    }

    [Fact]
    public void ABulletinPostedForThePlayerIsOnTheBoard()
    {
        MailAPIHandler.pInstance.AddBulletin(answer => Heard.Add($"posted {answer?.responseCode}"), error => Heard.Add("failed"));
        Settle();
        Assert.Equal(["posted 200"], Heard);

        List<string> bulletins = [];
        MailAPIHandler.pInstance.GetBulletinList(
            answer => bulletins.AddRange(answer?.responseData?.pBulletinItemList?.Select(item => item.pId) ?? []), _ => { });
        Settle();
        Assert.NotEmpty(bulletins);
    }

    [Fact]
    public void ARewardGrantedAtADevelopersWishComesBackAsWhatWasGranted()
    {
        List<ResponseDatum>? granted = null;
        MailAPIHandler.pInstance.DebugAddReward(RewardType.ZC, 25, answer => granted = answer?._ResponseData, _ => { });
        Settle();
        Assert.NotNull(granted);
        Assert.Contains(granted, each => each.RewardType == (long)RewardType.ZC && each.RewardCount == 25);
    }

    private RewardItem[] MailedRewards()
    {
        RewardItem[]? rewards = null;
        MailAPIHandler.pInstance.GetRewardList(answer => rewards = answer?.responseData?.rewardList, _ => { });
        Settle();
        return rewards ?? [];
    }
}
