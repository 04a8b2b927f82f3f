using System.Diagnostics.CodeAnalysis;
using WQZoo.APIHandler;
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>A tab of the mailbox: a list from the server, asked for once at a time, and the tab's badge.</summary>
public abstract class MailPanel : UIMenu
{
    private SceneObject m_LoadingImg = null!;

    private bool mIsUpdatingData;

    public void UpdateData()
    {
        if (!mIsUpdatingData)
        {
            mIsUpdatingData = true;
            m_LoadingImg.SetActive(true);
            Request();
        }
    }

    public void UpdateNotificationWidget(int unreadCount) => pBadge.pUnreadNewsCount = unreadCount;

    /// <summary>The tab's badge.</summary>
    protected abstract UINotificationBadgeWidget pBadge { get; }

    /// <summary>Says that the list is empty.</summary>
    protected abstract SceneObject pEmptyNote { get; }

    /// <summary>
    /// Asks for the list. The answer must go through <see cref="Takes"/>, and a failure to <see cref="OnFailure"/>.
    /// </summary>
    protected abstract void Request();

    protected bool Takes([NotNullWhen(true)] BaseResponse? answer)
    {
        EndUpdate();
        return this.Accepts(answer);
    }

    protected virtual void OnFailure(BackendError error)
    {
        EndUpdate();
        Answers.ShowFailure(error);
    }

    protected void ClearRows(bool staysEmpty)
    {
        ClearChildren();
        pEmptyNote.SetActive(staysEmpty);
    }

    protected void OnMarkedAsRead(BaseResponse? answer)
    {
        if (this.Accepts(answer))
        {
            pBadge.Clear();
        }
    }

    private void EndUpdate()
    {
        mIsUpdatingData = false;
        if (this != null)
        {
            m_LoadingImg.SetActive(false);
        }
    }
}
