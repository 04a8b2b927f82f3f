using ZUVoriv.Tween;
using ZUVoriv.UI;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo.WorldWatch;

/// <summary>
/// One field mission: its text, its progress, its chest, a count-down over it once it is done, and a list of
/// contributors that slides out.
/// </summary>
public abstract class UIMissionCard : UI
{
    public UIWidget m_TxtMission = null!;

    /// <summary>Shows "progress/maximum" as well as the bar.</summary>
    public UIProgressBar m_ProgressBar = null!;

    public UIToggleButton m_BtnLeaderBoard = null!;
    public UIWidget m_BtnQuest = null!;
    public UIWidget m_LoadingImgMission = null!;

    /// <summary>Lies over a mission that is complete, with the count-down to the next one.</summary>
    public UIWidget m_ImageMissionDisable = null!;

    public UITimerWidget m_Timer = null!;
    public UI m_PanelMissionLeaderBoard = null!;
    public TweenInfo m_PanelMissionLeaderBoardTween;
    public UIWidget m_LoadingImgLB = null!;
    public RankRowWidget m_OwnRow = null!;
    public UIContributorPromptPanel m_PanelContributorPrompt = null!;

    /// <summary>The next press of the contributors' button opens them.</summary>
    public bool mShouldLeaderBoardPanelOpen { get; private set; } = true;

    public UserFieldMissionData? mFieldMissionData { get; private set; }

    public bool mHasUserContributed { get; protected set; }

    protected abstract Enums.missionType MissionType { get; }

    /// <summary>The rows of the helpers' slide-out.</summary>
    protected abstract UIMenu pRankMenu { get; }

    /// <summary>The record of this card's mission in an answer.</summary>
    protected GlobalMissionData? Mission => mFieldMissionData is { } data ? MissionOf(data) : null;

    /// <summary>A refusal leaves the rows as they were, and no spinner over them.</summary>
    public void ShowMissionRank()
    {
        m_LoadingImgLB.pVisible = true;
        WorldWatchAPIHandler.pInstance.GetMissionLeaderBoardUserDataFromServer(this, MissionType, board =>
        {
            m_LoadingImgLB.pVisible = false;
            if (board is not null)
            {
                InitMissionLeaderBoardData(board);
            }
        });
    }

    /// <summary>Fills the contributors' slide-out; a board without a list leaves it as it was.</summary>
    protected abstract void InitMissionLeaderBoardData(LeaderBoardData data);

    protected void FillRanks(LeaderBoardData data) => RankRowWidget.Fill(pRankMenu, m_OwnRow, data);

    public void ToggleLeaderBoardPanel(bool active)
    {
        m_BtnLeaderBoard.pChecked = active;
        mShouldLeaderBoardPanelOpen = !active;
        (UI panel, TweenInfo slide) = (m_PanelMissionLeaderBoard, m_PanelMissionLeaderBoardTween);
        if (active == panel.pVisible)
        {
            return;
        }

        panel.pVisible = true;
        Tween.Stop(panel.SceneObject);
        Tween.MoveTo(
            panel.pRectTransform,
            panel.pRectTransform.AnchoredPosition,
            active ? slide._EndPos : slide._StartPos,
            new TweenParam(slide._Duration, EaseType.EaseInSine, _ => panel.pVisible = active));
    }

    public void ResetBool() => mShouldLeaderBoardPanelOpen = true;

    public void SetProgressBarData(float progress) => m_ProgressBar.pProgress = progress;

    /// <summary>A mission that needs nothing is never done, and its bar stays empty.</summary>
    protected void ShowMission(UserFieldMissionData data)
    {
        mFieldMissionData = data;
        GlobalMissionData mission = MissionOf(data);
        m_LoadingImgMission.pVisible = false;
        m_Timer.CheckTimerCompletion(
            UIMissionPanel.pInstance.pNextMissionUpdateTime, ServerTime.pCurrentTime, OnTimeOverMission);
        m_TxtMission.pText = UIWorldWatch.GetString(MissionType, mission.missionId).Replace("{{", "{").Replace("}}", "}");
        m_ProgressBar.pText = $"{mission.progress}/{mission.maxProgress}";
        SetProgressBarData(mission.maxProgress == 0 ? 0 : Math.Clamp(mission.progress / (float)mission.maxProgress, 0, 1));
        m_ImageMissionDisable.pVisible = m_Timer.pVisible = mission.IsComplete();
        mHasUserContributed = mission.userContribution;
    }

    protected abstract GlobalMissionData MissionOf(UserFieldMissionData data);

    /// <summary>The period is over: the overlay goes and the contributors are asked for afresh.</summary>
    protected void OnTimeOverMission(UITimerWidget widget)
    {
        m_ImageMissionDisable.pVisible = m_Timer.pVisible = false;
        ShowMissionRank();
    }

    /// <summary>A player who has not helped yet is asked to, before the chest is shown.</summary>
    protected void OpenQuest()
    {
        if (Mission is { } mission)
        {
            m_PanelContributorPrompt.SetRewardParameters(mission.contentId);
            m_PanelContributorPrompt.OfferRewards(mHasUserContributed);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnLeaderBoard)
        {
            OpenLeaderBoardPanel();
        }
        else if (widget == m_BtnQuest)
        {
            OpenQuest();
        }
    }

    /// <summary>The contributors and the wild homes share one place, so opening one closes the other.</summary>
    private void OpenLeaderBoardPanel()
    {
        if (mShouldLeaderBoardPanelOpen)
        {
            ShowMissionRank();
            ToggleLeaderBoardPanel(true);
        }
        else
        {
            ToggleLeaderBoardPanel(false);
        }

        if (UIBiomePanel.pInstance != null)
        {
            UIBiomePanel.pInstance.ToggleBiomePanel(false);
            UIBiomePanel.pInstance.ResetBool();
        }
    }
}
