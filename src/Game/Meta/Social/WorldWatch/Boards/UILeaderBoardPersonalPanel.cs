using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>The player's own place for each species they have relocated.</summary>
public sealed class UILeaderBoardPersonalPanel : UILeaderBoardBase
{
    /// <summary>Shown in place of an empty list.</summary>
    public UIWidget m_TxtNone = null!;

    private readonly Dictionary<Enums.RECORDTYPE, PersonalLeaderBoardData> mByPeriod = [];

    public override void Refresh()
    {
        Enums.RECORDTYPE period = Period;
        SetLoading(true);
        WorldWatchAPIHandler.pInstance.GetPersonalLeaderBoardDataFromServer(this, period, board =>
        {
            SetLoading(false);
            if (board is not null)
            {
                InitLeaderBoardData(mByPeriod[period] = board);
            }
        });
    }

    protected override void OnPeriodChanged()
    {
        if (mByPeriod.TryGetValue(Period, out PersonalLeaderBoardData? known))
        {
            InitLeaderBoardData(known);
        }
        else
        {
            Refresh();
        }
    }

    protected override void OnRowClicked(RankRowWidget row)
    {
        GlobeSystem.pInstance.MoveGlobeToPoint(row.pId);
        GlobeSystem.pInstance.mCurrAnimalId = row.pId;
        GlobeSystem.pInstance.UpdateDropDownValues();
    }

    private void InitLeaderBoardData(PersonalLeaderBoardData board)
    {
        UILeaderboardPanel.pInstance.ShowTotal(board.totalRelocated);
        if (board.leaderboardList is not { } places)
        {
            return;
        }

        m_TxtNone.pVisible = places.Count == 0;
        m_RankMenu.ClearChildren();
        foreach ((int i, PersonalLeaderboardList place) in places.Index())
        {
            ((RankRowWidget)m_RankMenu.AddWidget($"Name {i + 1}"))
                .Show(place.animalId, place.animalName, place.rank, place.count);
        }
    }
}
