using ZUVoriv.Tween;
using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>
/// One field mission, of either kind: its text, its progress, its chest, and a list of contributors that slides out.
/// </summary>
public sealed class UIMissionGlobalFriendsPanel : UI
{
    public Enums.missionType m_MissionType;
    public UIWidget m_TxtMission = null!;
    public UIProgressBar m_ProgressBar = null!;
    public UIWidget m_BtnLeaderBoard = null!;
    public UIWidget m_BtnQuest = null!;

    /// <summary>Lies over a mission that is complete.</summary>
    public UIWidget m_ImageMissionDisable = null!;

    public UI m_PanelMissionLeaderBoard = null!;
    public TweenInfo m_PanelMissionLeaderBoardTween;
    public UIWidget m_LoadingImgLB = null!;
    public UIMenu m_RankMenu = null!;
    public RankRowWidget m_OwnRow = null!;
    public UIContributorPromptPanel m_PanelContributorPrompt = null!;

    private GlobalMissionData? mMission;
    private bool mIsOpen;

    public void Show(GlobalMissionData mission)
    {
        mMission = mission;
        m_TxtMission.pText = UIWorldWatch.pInstance.GetString(m_MissionType, mission.missionId);
        m_ProgressBar.pText = $"{mission.progress}/{mission.maxProgress}";
        m_ProgressBar.pProgress = mission.maxProgress == 0 ? 0 : mission.progress / (float)mission.maxProgress;
        m_ImageMissionDisable.pVisible = mission.IsComplete();
    }

    public void ShowMissionRank()
    {
        m_LoadingImgLB.pVisible = true;
        WorldWatchAPIHandler.pInstance.GetMissionLeaderBoardUserDataFromServer(this, m_MissionType, board =>
        {
            m_LoadingImgLB.pVisible = false;
            if (board is not null)
            {
                RankRowWidget.Fill(m_RankMenu, m_OwnRow, board);
            }
        });
    }

    public void ToggleLeaderBoardPanel(bool active)
    {
        if (active == mIsOpen)
        {
            return;
        }

        (UI panel, TweenInfo slide) = (m_PanelMissionLeaderBoard, m_PanelMissionLeaderBoardTween);
        (mIsOpen, panel.pVisible) = (active, true);
        Tween.Stop(panel.SceneObject);
        Tween.MoveTo(
            panel.pRectTransform,
            panel.pRectTransform.AnchoredPosition,
            active ? slide._EndPos : slide._StartPos,
            new TweenParam(slide._Duration, EaseType.EaseInSine, _ => panel.pVisible = mIsOpen));
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnLeaderBoard)
        {
            OpenLeaderBoardPanel();
        }
        else if (widget == m_BtnQuest && mMission is not null)
        {
            m_PanelContributorPrompt.OfferRewards(mMission.contentId, mMission.userContribution);
        }
        else if (widget is RankRowWidget row)
        {
            row.ShowPlayerInfo();
        }
    }

    private void OpenLeaderBoardPanel()
    {
        bool open = !mIsOpen;
        UIMissionPanel.pInstance.CloseSidePanels();
        if (open)
        {
            ShowMissionRank();
            ToggleLeaderBoardPanel(true);
        }
    }
}
