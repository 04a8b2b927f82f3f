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

    private static UINotificationBadgeWidget Badge(string name) =>
        Mailbox.GetComponentsInChildren<UINotificationBadgeWidget>(includeInactive: true).First(each => each.Name == name);

    private static bool Tab(string name) => Mailbox.GetComponentsInChildren<UIToggleButton>(includeInactive: true)
        .First(each => each.Name == name)._Checked;

    private static bool Shows(string panel) => Mailbox.GetComponentsInChildren<MailPanel>(includeInactive: true)
        .First(each => each.Name == panel).pVisible;
}
