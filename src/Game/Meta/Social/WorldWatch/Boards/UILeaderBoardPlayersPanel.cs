namespace WQZoo.WorldWatch;

/// <summary>The board of all players, or of the player and their friends, for all animals or for one species.</summary>
public sealed class UILeaderBoardPlayersPanel : UILeaderBoardBase
{
    public Enums.leaderboardType m_Type;
    public Dropdown m_AnimalDropDown = null!;
    public RankRowWidget m_OwnRow = null!;

    /// <summary>The empty id stands for all animals.</summary>
    private List<string> mAnimalList = [""];

    private string AnimalId => mAnimalList[m_AnimalDropDown.Value];

    public override void Refresh()
    {
        SetLoading(true);
        WorldWatchAPIHandler.pInstance.GetLeaderBoardDataFromServer(this, m_Type, AnimalId, Period, PopulateLeaderBoardData);
    }

    public void PopulateAnimalDropDown(List<AnimalPositionData> sites)
    {
        List<AnimalPositionData> byName = [.. sites.OrderBy(site => site.animalName, StringComparer.CurrentCulture)];
        mAnimalList = ["", .. byName.Select(site => site.animalId)];
        m_AnimalDropDown.SetOptions(byName.Select(site => site.animalName).Prepend("All"));
    }

    public void UpdateDropDownValue(string animalId)
    {
        if (mAnimalList.IndexOf(animalId) is var index and >= 0)
        {
            m_AnimalDropDown.Value = index;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_AnimalDropDown.Changed.Raised += _ => OnAnimalChanged();
    }

    protected override void OnRowClicked(RankRowWidget row) => row.ShowPlayerInfo();

    protected override void SetLoading(bool loading)
    {
        base.SetLoading(loading);
        m_AnimalDropDown.Interactable = !loading;
    }

    /// <summary>A hidden board asks when it is opened; asking now would put its total over the visible board's.</summary>
    private void OnAnimalChanged()
    {
        GlobeSystem.pInstance.mCurrAnimalId = AnimalId;
        if (pVisibleInHierarchy)
        {
            GlobeSystem.pInstance.MoveGlobeToPoint(AnimalId);
            Refresh();
        }
    }

    private void PopulateLeaderBoardData(LeaderBoardData? board)
    {
        SetLoading(false);
        if (board is not null)
        {
            RankRowWidget.Fill(m_RankMenu, m_OwnRow, board);
            UILeaderboardPanel.pInstance.ShowTotal(board.totalRelocated);
        }
    }
}
