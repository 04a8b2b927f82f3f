using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>Lists what the player and their friends have done, and marks it as read when it is shown.</summary>
public sealed class UIMailBoxBulletinController : MailPanel
{
    [Designer]
    private UINotificationBadgeWidget bulletinUiNotificationBadgeCount = null!;

    private SceneObject m_TxtNoBulletin = null!;

    /// <summary>The layout of each kind; the first entry of a kind counts. A bulletin of a kind that has none is left out.</summary>
    private List<BulletinTemplateData> m_BulletinTemplateList = [];

    protected override UINotificationBadgeWidget pBadge => bulletinUiNotificationBadgeCount;

    protected override SceneObject pEmptyNote => m_TxtNoBulletin;

    protected override void Request() => MailAPIHandler.pInstance.GetBulletinList(
        answer =>
        {
            if (Takes(answer))
            {
                Populate(answer.responseData);
            }
        },
        OnFailure);

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            MailAPIHandler.pInstance.ClearIsReadStatusForBulletin(OnMarkedAsRead, SocialScreens.ShowFailure);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.pParentWidget is not UIMailBoxBulletinItem bulletin)
        {
            return;
        }

        switch (widget.Name)
        {
            case "BtnVisitZoo":
                bulletin.VisitZoo();
                break;
            case "BtnFieldMission":
                bulletin.GoToFieldMission();
                break;
            case "BtnLike":
                bulletin.ToggleLikeOnThisBulletin();
                break;
        }
    }

    /// <summary>The layout that shows a kind of news; none when the designer gave it none, and it is not listed.</summary>
    public BulletinTemplateType? GetBulletinTemplateType(BulletinType bulletinType) =>
        m_BulletinTemplateList.Find(entry => entry._BulletinType == bulletinType)?._BulletinTemplateType;

    /// <summary>Hides every layout of the row and picks the last of the one asked for.</summary>
    public static UIMailBoxBulletinItem? GetBulletinItem(UIWidget row, BulletinTemplateType layout)
    {
        UIMailBoxBulletinItem[] layouts = [.. row.pChildWidgets.OfType<UIMailBoxBulletinItem>()];
        Array.ForEach(layouts, each => each.pVisible = false);
        return Array.FindLast(layouts, each => each.m_BulletinTemplateType == layout);
    }

    private void Populate(GetBulletinBoardResponseData? board)
    {
        if (board == null)
        {
            VTDebug.LogError("Null Argument Passed!");
            return;
        }

        List<BulletinItemDatum> known =
            board.pBulletinItemList.FindAll(each => GetBulletinTemplateType(each.pEventData.pType) != null);
        ClearRows(known.Count == 0);
        foreach (var (index, bulletin) in known.Index())
        {
            UIMailBoxBulletinItem? item =
                GetBulletinItem(AddWidget($"Bulletin {index}"), GetBulletinTemplateType(bulletin.pEventData.pType)!.Value);
            if (item == null)
            {
                VTDebug.LogError("Failed to create bulletin widget!");
                return;
            }

            item.pVisible = true;
            item.SetValues(bulletin);
        }
    }
}
