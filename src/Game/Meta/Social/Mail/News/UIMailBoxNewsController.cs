/*
 * Fetches the news list and turns it into rows. UpdateData in the base calls Request, whose answer
 * reaches Populate. Showing the tab separately asks the server to mark the news as read, and the
 * badge is cleared once that is accepted.
 */
using WQZoo.MailBox.News.ServerDataModels;

namespace WQZoo.MailBox;

/// <summary>Lists the news, and marks it as read when it is shown.</summary>
public sealed class UIMailBoxNewsController : MailPanel
{
    /// <summary>The news tab's badge, whatever its name says.</summary>
    private UINotificationBadgeWidget m_BulletinUiNotificationBadgeCount = null!;
    private SceneObject m_TxtNoNews = null!;

    protected override UINotificationBadgeWidget pBadge => m_BulletinUiNotificationBadgeCount;

    protected override SceneObject pEmptyNote => m_TxtNoNews;

    protected override void Request() => MailAPIHandler.pInstance.GetNewsList(Populate, OnFailure);

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            MailAPIHandler.pInstance.ClearIsReadOnNewsList(OnMarkedAsRead, SocialScreens.ShowFailure);
        }
    }

    private void Populate(NewsGetListResponse? answer)
    {
        // Takes comes first because it ends the update; without it the loading picture would stay
        // and UpdateData would ask no more.
        if (!Takes(answer))
        {
            return;
        }

        if (answer.responseData?.pNewsList is not { } news)
        {
            VTDebug.LogError("Unhandled error ! Null response on success by server!");
            return;
        }

        // Old rows go only once a list has arrived, so a refusal or an answer without a list
        // leaves them in place.
        ClearRows(news.Count == 0);
        news.ForEach(item => ((UIMailBoxNewsItem)AddWidget("News")).SetValues(item));
    }
}
