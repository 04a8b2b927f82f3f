/*
 * Builds mailbox reward tabs from one text template, next to a ZooStorageManager, and checks which
 * tab ends up as the static pInstance and what is logged as an error. The template's each list
 * decides which tabs exist, so the second test gets its variant by editing that list in the text
 * before opening it.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo;
using WQZoo.MailBox;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>The mailbox's reward tab: one to a zoo, and placed next to the zoo's storages.</summary>
public sealed class RewardTabTests : UITest
{
    /// <summary>
    /// Each pair in the list makes one tab: item.0 names it and roots its widget paths, item.1 is
    /// its storage manager, so Rewards gets the Storages child and Loose gets null.
    /// </summary>
    private const string Tab = """
        Subject:
          extends: TestScreen
          children:
            Storages: { components: { ZooStorageManager: { m_AnimalStorageReference: {}, m_BuildingAndEnrichmentStorage: {} } } }
            (=item.0):
              each: [[Rewards, $Storages], [Loose, null]]
              rect: { anchor: stretch }
              components:
                UIMailBoxRewardsController:
                  m_ClaimAllRewardsButton: $(=item.0)/ClaimAll
                  m_NewItemNotificationBadgeCount: $(=item.0)/Badge
                  m_LoadingImg: $(=item.0)/Waiting
                  m_TxtNoReward: $(=item.0)/Waiting
                  m_ZooStorageManager: =item.1
              children:
                ClaimAll: { extends: TestWidget }
                Badge: { extends: TestWidget, components: { UINotificationBadgeWidget: { replaces: UIButton } } }
                Waiting: { rect: {} }
        """;

    [Fact]
    public void TheFirstTabIsTheMailboxsAndALaterOneGivesWay()
    {
        Open<UI>(Tab);

        Assert.Same(Find<UIMailBoxRewardsController>("Rewards"), UIMailBoxRewardsController.pInstance);
        // Inactive tabs are searched too, so Loose has to be gone and not merely switched off.
        Assert.DoesNotContain(SceneObject.FindComponents<UIMailBoxRewardsController>(includeInactive: true), tab => tab.Name == "Loose");
        Assert.Empty(Messages(LogSeverity.Error));
    }

    [Fact]
    public void ATabWithoutTheZoosStoragesSaysWhatIsMissing()
    {
        // The replaced text must match the list in Tab exactly; otherwise nothing is replaced and
        // Rewards is built as well.
        Open<UI>(Tab.Replace("[Rewards, $Storages], [Loose, null]", "[Loose, null]"));

        Assert.Equal("Loose", UIMailBoxRewardsController.pInstance!.Name);
        Assert.Contains(Messages(LogSeverity.Error), message => message.Contains(nameof(ZooStorageManager)));
    }
}
