/*
 * Checks a notification badge that sums up two others. OpenBadges builds a screen where Total
 * lists News and Rewards as its children; the tests then set counts on the children only and read
 * the outcome from Total.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo.MailBox;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta;

public class NotificationBadgeTests : UITest
{
    [Theory]
    [InlineData(0, 0, false, "", false)]
    [InlineData(2, 3, false, "5", true)]
    [InlineData(0, 4, false, "4", true)]
    [InlineData(1, 0, true, "!", true)]
    [InlineData(0, 0, true, "", false)]
    public void AParentShowsTheSumOfItsChildrenOrAnExclamation(int news, int rewards, bool exclaims, string shown, bool isShown)
    {
        UINotificationBadgeWidget total = OpenBadges(exclaims);

        // Total is never set directly, so its number must follow from the children: 2 and 3 give
        // "5". With the exclamation option, 1 and 0 give "!", yet two zeros still hide the badge.
        Find<UINotificationBadgeWidget>("News").pUnreadNewsCount = news;
        Find<UINotificationBadgeWidget>("Rewards").pUnreadNewsCount = rewards;

        Assert.Equal(news + rewards, total.pUnreadNewsCount);
        Assert.Equal(isShown, total.pVisible);
        if (isShown)
        {
            Assert.Equal(shown, total.pText);
        }
    }

    [Fact]
    public void OnlyAChildIsCleared()
    {
        UINotificationBadgeWidget total = OpenBadges(exclaims: false);
        Find<UINotificationBadgeWidget>("News").pUnreadNewsCount = 2;
        Find<UINotificationBadgeWidget>("Rewards").pUnreadNewsCount = 1;

        // Clearing the parent logs an error and leaves the sum at 3. Clearing News then takes away
        // its 2, and the parent falls to 1 by itself.
        total.Clear();
        Assert.Equal(3, total.pUnreadNewsCount);
        Assert.Contains(Messages(LogSeverity.Error), message => message.StartsWith("Non Leaf nodes", StringComparison.Ordinal));

        Find<UINotificationBadgeWidget>("News").Clear();
        Assert.Equal(1, total.pUnreadNewsCount);
    }

    private UINotificationBadgeWidget OpenBadges(bool exclaims)
    {
        // With two dollar signs only double braces insert a value, so the single braces of the
        // YAML stay as they are.
        Open<UI>($$"""
            Subject:
              extends: TestScreen
              children:
                Total:
                  use: TestWidget
                  components:
                    UINotificationBadgeWidget:
                      replaces: UIButton
                      _Text: $self/Caption
                      m_ChildNotificationBadgeWidgets: [$News, $Rewards]
                      mShowExclamationInsteadOfCount: {{(exclaims ? "true" : "false")}}
                News: { use: TestWidget, components: { UINotificationBadgeWidget: { replaces: UIButton } } }
                Rewards: { use: TestWidget, components: { UINotificationBadgeWidget: { replaces: UIButton } } }
            """);
        return Find<UINotificationBadgeWidget>("Total");
    }
}
