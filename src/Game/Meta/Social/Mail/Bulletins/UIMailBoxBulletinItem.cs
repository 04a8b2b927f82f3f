using WQZoo.MailBox.Bulletin.ServerDataModels;
using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.MailBox;

/// <summary>One layout of a bulletin's row: who did what, and a like, a visit or a way to the world watch.</summary>
public sealed class UIMailBoxBulletinItem : UIWidget
{
    public BulletinTemplateType m_BulletinTemplateType;

    private Label m_BulletinDesc = null!;
    private UIWidget m_ProfilePicture = null!;
    private Label? m_LikeCount;

    /// <summary>Shows while the player likes the bulletin.</summary>
    private SceneObject? m_LikeImage;

    private UIButton? m_VisitZooButton;
    private UIButton? m_FieldMissionButton;

    private UIButton? m_LikeButton;

    private string mPlayerID = "";
    private string mBulletinId = "";
    private bool mIsProcessingLike;

    /// <summary>The button named "BtnLike"; only the layouts that show likes have one.</summary>
    public UIButton? pLikeButton => m_LikeButton;

    /// <summary>Whether the player likes the bulletin; the liked mark shows exactly while this is set.</summary>
    public bool pIsLikedByThisUser
    {
        get;
        set
        {
            field = value;
            m_LikeImage?.SetActive(value);
        }
    }

    public void SetValues(BulletinItemDatum bulletinData)
    {
        EventData happening = bulletinData.pEventData;
        (mPlayerID, mBulletinId) = (happening.pFriendPlayFabId, bulletinData.pId);
        UISocialManager.SetImage(bulletinData.pProfilePicture, m_ProfilePicture);
        SetBulletinData(happening.pType, bulletinData);
        Offer(m_VisitZooButton, happening.pType == BulletinType.EXPANDED_ZOO);
        Offer(m_FieldMissionButton, happening.pType == BulletinType.CONTRIBUTED_TO_WORLDVIEW);

        // A zoo grown bigger and a hand in the world watch are offered a visit instead of a like.
        if (happening.pType is not (BulletinType.EXPANDED_ZOO or BulletinType.CONTRIBUTED_TO_WORLDVIEW))
        {
            ToggleLikeStatus(bulletinData.pLikeCount, bulletinData.pIsLiked);
        }
    }

    /// <summary>The bulletin's words: its kind's designer text with the player's name, and what they did.</summary>
    public void SetBulletinData(BulletinType type, BulletinItemDatum bulletinData) =>
        m_BulletinDesc.Text = BulletinMainLocalisation.GetString(type, bulletinData.pEventData.pPlayerName, DetailOf(bulletinData.pEventData));

    public void ToggleLikeStatus(int likeCount, bool isLikedByThisUser)
    {
        pIsLikedByThisUser = isLikedByThisUser;
        if (m_LikeCount != null)
        {
            m_LikeCount.Text = likeCount.ToString();
        }
    }

    /// <summary>For a layout's like button bound to it directly.</summary>
    public void LikeTheStatus() => ToggleLikeOnThisBulletin();

    public void UpdateLikeCount(int newLikeCount, bool isLikedByThisUser) => ToggleLikeStatus(newLikeCount, isLikedByThisUser);

    public void ToggleLikeOnThisBulletin()
    {
        if (mIsProcessingLike)
        {
            return;
        }

        mIsProcessingLike = true;
        BulletinAction action = pIsLikedByThisUser ? BulletinAction.UNLIKE : BulletinAction.LIKE;
        MailAPIHandler.pInstance.ActUponBulletin(mBulletinId, mPlayerID, action, OnLiked, error =>
        {
            mIsProcessingLike = false;
            Answers.ShowFailure(error);
        });
    }

    public void VisitZoo()
    {
        VTDebug.Log("Visiting Zoo... Did it Work?");
        UISocialManager._Instance!.StartVisit(mPlayerID);
    }

    public void GoToFieldMission()
    {
        UIMailBoxManager.pInstance!.ToggleMainMailBoxDialog(false);
        ResourceManager.LoadLevel("WorldWatch");
    }

    private static string DetailOf(EventData happening) =>
        happening.pType != BulletinType.EARNED_ACHIEVEMENT ? happening.pValue.ToString()
        : AchievementManager._Instance != null ? AchievementManager._Instance.GetAchievementNameById(happening.pValue)
        : "";

    private void Offer(UIButton? button, bool fitsKind)
    {
        if (button != null)
        {
            button.pVisible = fitsKind && mPlayerID != PlayerInfo.pPlayerId;
        }
    }

    private void OnLiked(BulletinActionResponse? answer)
    {
        mIsProcessingLike = false;
        if (this.Accepts(answer) && answer.responseData is { } likes)
        {
            ToggleLikeStatus(likes.pLikeCount, likes.pIsLiked);
            VTDebug.Log("<color=green>MailResponse is loaded</color>");
        }
    }
}
