/*
 * Builds small scenes from layout text holding just the widgets the bulletin code binds to, then
 * checks what that code shows. One test fills a single row through SetValues and reads its like
 * count, like mark and visit button. The other asks the list controller which template a kind of
 * news uses, then looks up the layout carrying that template. Names after a dollar sign refer to
 * widgets in the same text, so renaming a child means changing its bindings and the lookups in the
 * tests too.
 */
using WildQuarters.Game.Tests.Screens;
using WildQuarters.Protocol;
using WQZoo.MailBox;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Meta.Social;

/// <summary>What a bulletin's row offers for each kind of news: a like, or a visit to someone else's zoo.</summary>
public sealed class BulletinRowTests : UITest
{
    /// <summary>
    /// Count starts as "-", a text no like count produces, so a test can tell a row that wrote its
    /// count from one that left the label alone.
    /// </summary>
    private const string Row = """
        Subject:
          extends: TestScreen
          children:
            Bulletin:
              extends: TestWidget
              components:
                UIButton: remove
                UIMailBoxBulletinItem:
                  m_BulletinDesc: $Desc
                  m_ProfilePicture: $self
                  m_LikeCount: $Count
                  m_LikeImage: $Liked
                  m_VisitZooButton: $BtnVisitZoo
              children:
                Desc: { rect: {}, components: { Label: {} } }
                Count: { rect: {}, components: { Label: { Text: "-" } } }
                Liked: { rect: {} }
                BtnVisitZoo: { extends: TestWidget }
        """;

    /// <summary>
    /// The like count is 7 in each case, so "7" means the row wrote it and "-" that it did not.
    /// Where it did not, the mark stays on although liked is false, since the row leaves it as it
    /// started. EXPANDED_ZOO offers a visit for "Friend" but not for an empty player id, which
    /// names no zoo to go to.
    /// </summary>
    [Theory]
    [InlineData(BulletinType.REACHED_NEW_ZOO_RANK, "Friend", true, "7", true, false)]
    [InlineData(BulletinType.RECEIVED_FOOD, "Friend", false, "7", false, false)]
    [InlineData(BulletinType.EXPANDED_ZOO, "Friend", false, "-", true, true)]
    [InlineData(BulletinType.EXPANDED_ZOO, "", false, "-", true, false)]
    [InlineData(BulletinType.CONTRIBUTED_TO_WORLDVIEW, "Friend", false, "-", true, false)]
    public void EachKindShowsItsLikeOrItsVisit(
        BulletinType kind, string aboutPlayer, bool liked, string count, bool likedMark, bool offersVisit)
    {
        UIMailBoxBulletinItem row = Open<UI>(Row).GetComponentInChildren<UIMailBoxBulletinItem>()!;
        row.SetValues(new BulletinItemDatum
        {
            pId = "b1",
            pLikeCount = 7,
            pIsLiked = liked,
            pEventData = new EventData { pType = kind, pFriendPlayFabId = aboutPlayer, pPlayerName = "Ana" },
        });

        Assert.Equal(count, Find<Label>("Count").Text);
        Assert.Equal(likedMark, Find<Transform>("Liked").SceneObject.ActiveSelf);
        Assert.Equal(offersVisit, Widget("BtnVisitZoo").pVisible);
    }

    [Fact]
    public void TheFirstEntryOfAKindNamesItsLayoutAndTheLastLayoutOfThatNameShowsIt()
    {
        // RECEIVED_FOOD is listed twice, with Template2 first, while layouts A and C both carry
        // Template2 and B carries Template1. The two lookups therefore have different right
        // answers: the first entry wins for the template, the last match wins for the layout.
        var list = Open<UIMailBoxBulletinController>("""
            Subject:
              extends: TestScreen
              components:
                UIMailBoxBulletinController:
                  replaces: UI
                  bulletinUiNotificationBadgeCount: $Badge
                  m_LoadingImg: $Waiting
                  m_TxtNoBulletin: $Waiting
                  m_BulletinTemplateList:
                    - { _BulletinType: RECEIVED_FOOD, _BulletinTemplateType: Template2 }
                    - { _BulletinType: RECEIVED_FOOD, _BulletinTemplateType: Template1 }
              children:
                Badge: { extends: TestWidget, components: { UINotificationBadgeWidget: { replaces: UIButton } } }
                Waiting: { rect: {} }
                Row:
                  extends: TestWidget
                  children:
                    (=item.0): { each: [[A, Template2], [B, Template1], [C, Template2]], rect: {}, components: { UIMailBoxBulletinItem: { m_BulletinTemplateType: =item.1, m_BulletinDesc: $Row/Caption, m_ProfilePicture: $Row } } }
            """);

        Assert.Equal(BulletinTemplateType.Template2, list.GetBulletinTemplateType(BulletinType.RECEIVED_FOOD));
        // A kind with no entry yields null, not a default template.
        Assert.Null(list.GetBulletinTemplateType(BulletinType.EXPANDED_ZOO));
        // A search that stopped at the first match would return A here.
        Assert.Equal("C", UIMailBoxBulletinController.GetBulletinItem(Widget("Row"), BulletinTemplateType.Template2)!.Name);
        // Even C is hidden after being found, so GetBulletinItem does not itself show the layout
        // it returns.
        Assert.All(Widget("Row").pChildWidgets, layout => Assert.False(layout.pVisible));
    }
}
