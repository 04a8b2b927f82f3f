using WildQuarters.Protocol;
using WQZoo.MailBox;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Rewards;

/// <summary>The mailbox button on the zoo's screen, its badges, and the dialog it opens.</summary>
public sealed class MailboxScreenTests : ZooLevelTest
{
    private static UIMailBoxManager Mailbox => UIMailBoxManager.pInstance!;

    /// <summary>
    /// Mail that waits shows its count on the button; opening takes the button's badge away, shows the news tab and the
    /// rewards tab's own badge, and the button cannot be pressed; closing brings the button and its badge back.
    /// </summary>
    [Fact]
    public void TheButtonCountsTheMailAndTheDialogOpensOnTheNews()
    {
        MailAPIHandler.pInstance.AddRewards(_ => { }, _ => { });
        Settle();
        Mailbox.UpdateMailBox();
        Settle();
        var badge = Badge("MailBadge");
        int waiting = badge.pUnreadNewsCount;
        Assert.True(waiting > 0 && badge.pVisible && badge.pText == $"{waiting}", $"{waiting} {badge.pText}");

        Mailbox.ToggleMainMailBoxDialog(true);
        Step(2);
        Assert.Equal((false, WidgetState.DISABLED), (badge.pVisible, Mailbox.m_MailBoxButton.pState));
        Assert.Equal((true, false, false), (Tab("BtnNewsTab"), Tab("BtnRewardsTab"), Tab("BtnBulletinTab")));
        Assert.True(Shows("NewsList") && !Shows("RewardList") && !Shows("BulletinList"));

        Mailbox.ShowPanel(MailBoxPanelType.Rewards);
        Step(2);
        Assert.Equal((false, true), (Tab("BtnNewsTab"), Tab("BtnRewardsTab")));
        Assert.True(Shows("RewardList") && !Shows("NewsList"));

        Mailbox.ToggleMainMailBoxDialog(false);
        Step(2);
        Assert.Equal(WidgetState.INTERACTIVE, Mailbox.m_MailBoxButton.pState);
        Assert.Equal(badge.pUnreadNewsCount > 0, badge.pVisible);
    }

    /// <summary>
    /// A news row opens to its title's height and, for each section, a subtitle and a line of height for each
    /// paragraph; it closes to its own height. A row that was never filled keeps its height when opened.
    /// </summary>
    [Theory]
    // The zoo's rows: a title of 290, subtitles of 38 and paragraph lines of 40; closed, a row is 136 high.
    [InlineData("", 290)]
    [InlineData("3", 290 + 38 + 120)]
    [InlineData("1 2", 290 + 38 + 40 + 38 + 80)]
    [InlineData("-", -1)]
    public void ANewsRowOpensToTheHeightOfItsSections(string sections, float opened)
    {
        var news = Mailbox.GetComponentsInChildren<UIMailBoxNewsController>(includeInactive: true).First();
        var row = (UIMailBoxNewsItem)news.AddWidget("News");
        float before = row.GetComponent<LayoutItem>()!.PreferredHeight;
        if (sections != "-")
        {
            row.SetValues(new NewListDatum
            {
                pTitle = "Cubs",
                pDescription = "Two cubs were born.",
                pNewsDetailList = [.. sections.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(count => new NewsDetailDatum
                {
                    pSubtitle = "More", pDescriptions = [.. Enumerable.Repeat("A line. ", int.Parse(count))],
                })],
            });
        }

        row.ExpandNewsItem();
        Assert.Equal(opened < 0 ? before : opened, row.GetComponent<LayoutItem>()!.PreferredHeight);
        row.CondenseNewsItem();
        Assert.Equal(136, row.GetComponent<LayoutItem>()!.PreferredHeight);
    }

    /// <summary>
    /// Two presses of like before the answer like a bulletin once, and the server is asked once, so it refuses nothing; a press on a liked bulletin takes the like back.
    /// </summary>
    [Fact]
    public void ABulletinIsLikedOnceAndThenUnliked()
    {
        MailAPIHandler.pInstance.AddBulletin(_ => { }, _ => { });
        Settle();
        Mailbox.ToggleMainMailBoxDialog(true);
        Mailbox.ShowPanel(MailBoxPanelType.Bulletin);
        Settle();
        Step(3);
        UIMailBoxBulletinItem bulletin = Mailbox.GetComponentsInChildren<UIMailBoxBulletinItem>()
            .First(each => each.pLikeButton != null);
        int likes = Likes(bulletin);

        bulletin.ToggleLikeOnThisBulletin();
        bulletin.ToggleLikeOnThisBulletin();
        Settle();
        Assert.Equal((likes + 1, true), (Likes(bulletin), bulletin.pIsLikedByThisUser));
        Assert.Null(Message);

        bulletin.ToggleLikeOnThisBulletin();
        Settle();
        Assert.Equal((likes, false), (Likes(bulletin), bulletin.pIsLikedByThisUser));

        static int Likes(UIMailBoxBulletinItem row) => int.Parse(row.GetComponentsInChildren<Label>(includeInactive: true)
            .First(label => label.Transform.Parent?.Name == "BtnLike").Text);
    }

    private static UINotificationBadgeWidget Badge(string name) =>
        Mailbox.GetComponentsInChildren<UINotificationBadgeWidget>(includeInactive: true).First(each => each.Name == name);

    private static bool Tab(string name) => Mailbox.GetComponentsInChildren<UIToggleButton>(includeInactive: true)
        .First(each => each.Name == name)._Checked;

    private static bool Shows(string panel) => Mailbox.GetComponentsInChildren<MailPanel>(includeInactive: true)
        .First(each => each.Name == panel).pVisible;
}
