using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The player's own place for each species they have relocated.</summary>
public sealed class UILeaderBoardPersonalPanel : UILeaderBoardBase
{
    /// <summary>Shown in place of an empty list.</summary>
    public UIWidget m_TxtNone = null!;

    public UILBPersonalMenu m_rankMenu = null!;

    private PersonalLeaderBoardData? mAllTimeData;
    private PersonalLeaderBoardData? mWeeklyData;
    private PersonalLeaderBoardData? mMonthlyData;

    public override UIMenu pRankMenu => m_rankMenu;

    /// <summary>Opening the board always asks afresh; changing its period asks only once for each.</summary>
    public override void Refresh() => ShowPersonalLeaderBoardData(mCurrentRecordType);

    public void ShowPersonalLeaderBoardData(Enums.RECORDTYPE recordType)
    {
        ToggleDropDownsInteractable(false);
        m_LoadingImgLB.pVisible = true;
        mCurrentRecordType = recordType;
        // A refusal leaves the board busy as it was, until a later answer comes.
        WorldWatchAPIHandler.pInstance.GetPersonalLeaderBoardDataFromServer(this, recordType, data =>
        {
            if (data is not null)
            {
                m_LoadingImgLB.pVisible = false;
                ToggleDropDownsInteractable(true);
                Cache(recordType) = data;
                InitPersonalLeaderBoardData(data);
            }
        });
    }

    protected override void OnPeriodChanged(Enums.RECORDTYPE period)
    {
        mCurrentRecordType = period;
        if (Cache(period) is { } known)
        {
            InitPersonalLeaderBoardData(known);
        }
        else
        {
            ShowPersonalLeaderBoardData(period);
        }
    }

    /// <summary>Flies the globe to the species, and narrows the other boards to it.</summary>
    protected override void OnRowClicked(RankRowWidget row)
    {
        GlobeSystem.pInstance.MoveGlobeToPoint(row.pId);
        GlobeSystem.pInstance.mCurrAnimalId = row.pId;
        GlobeSystem.pInstance.UpdateDropDownValues();
    }

    private ref PersonalLeaderBoardData? Cache(Enums.RECORDTYPE period)
    {
        switch (period)
        {
            case Enums.RECORDTYPE.Weekly:
                return ref mWeeklyData;
            case Enums.RECORDTYPE.Monthly:
                return ref mMonthlyData;
            default:
                return ref mAllTimeData;
        }
    }

    public void InitLeaderBoardData(PersonalLeaderBoardData data) => InitPersonalLeaderBoardData(data);

    /// <summary>A list that did not come leaves the rows as they were, but the total is shown.</summary>
    public void InitPersonalLeaderBoardData(PersonalLeaderBoardData data)
    {
        UILeaderboardPanel.pInstance.ShowTotal(data.totalRelocated);
        if (data.leaderboardList is not { } places)
        {
            return;
        }

        m_TxtNone.pVisible = places.Count == 0;
        m_rankMenu.ClearChildren();
        foreach ((int i, PersonalLeaderboardList place) in places.Index())
        {
            ((LeaderBoardPersonalWidget)m_rankMenu.AddWidget($"Name {i + 1}")).InitPersonalRankData(place);
        }
    }
}
