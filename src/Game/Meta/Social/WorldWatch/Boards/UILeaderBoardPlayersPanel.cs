namespace WQZoo.WorldWatch;

/// <summary>A board of players, for all animals or for one species, over a period.</summary>
public abstract class UILeaderBoardPlayersPanel : UILeaderBoardBase
{
    public Dropdown m_AnimalDropDown = null!;

    /// <summary>The player's own row, shown apart from the list.</summary>
    public RankRowWidget m_OwnRow = null!;

    /// <summary>Entry 0 has the empty id, which stands for all animals.</summary>
    private readonly List<AnimalData> mAnimalList = [new("", "All")];

    public string m_AnimalId { get; private set; } = "";

    protected abstract Enums.leaderboardType BoardType { get; }

    public override void Refresh() => AskFor(mCurrentRecordType, m_AnimalId);

    /// <summary>The sites' animals in the globe's order, after "All".</summary>
    public void PopulateAnimalDropDown(List<AnimalPositionData> data)
    {
        mAnimalList.RemoveRange(1, mAnimalList.Count - 1);
        foreach (AnimalPositionData site in data.TakeWhile(site => site.animalId.Length > 0))
        {
            mAnimalList.Add(new AnimalData(site.animalId, site.animalName));
        }

        m_AnimalDropDown.SetOptions(mAnimalList.Select(animal => animal.animalName));
    }

    /// <summary>A new choice is handled as the player's own would be; an id that is not in the list changes nothing.</summary>
    public void UpdateDropDownValue(string animalId)
    {
        if (mAnimalList.FindIndex(animal => animal.animalId == animalId) is var index and >= 0)
        {
            m_AnimalDropDown.Value = index;
        }
    }

    public override void ToggleDropDownsInteractable(bool interactState)
    {
        base.ToggleDropDownsInteractable(interactState);
        m_AnimalDropDown.Interactable = interactState;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_AnimalDropDown.Changed.Raised += _ => OnAnimalChanged();
    }

    protected override void OnPeriodChanged(Enums.RECORDTYPE period) => AskFor(period, m_AnimalId);

    protected override void OnRowClicked(RankRowWidget row) => row.ShowPlayerInfo();

    /// <summary>A board asks for the species chosen, hidden or not, and flies the globe to it.</summary>
    private void OnAnimalChanged()
    {
        m_AnimalId = mAnimalList[Math.Clamp(m_AnimalDropDown.Value, 0, mAnimalList.Count - 1)].animalId;
        GlobeSystem.pInstance.MoveGlobeToPoint(m_AnimalId);
        GlobeSystem.pInstance.mCurrAnimalId = m_AnimalId;
        Refresh();
    }

    /// <summary>A refusal leaves the board busy as it was, until a later answer comes.</summary>
    public void PopulateLeaderBoardData(LeaderBoardData? data)
    {
        if (data is not null)
        {
            m_LoadingImgLB.pVisible = false;
            ToggleDropDownsInteractable(true);
            InitLeaderBoardData(data);
        }
    }

    /// <summary>The total is shared by the boards, so only the board that shows writes it.</summary>
    public void InitLeaderBoardData(LeaderBoardData data)
    {
        RankRowWidget.Fill(pRankMenu, m_OwnRow, data);
        if (pVisibleInHierarchy)
        {
            UILeaderboardPanel.pInstance.ShowTotal(data.totalRelocated);
        }
    }

    /// <summary>Shows the loading mark and asks for a board of that type, period and species.</summary>
    protected void AskFor(Enums.leaderboardType type, Enums.RECORDTYPE period, string animalId)
    {
        ToggleDropDownsInteractable(false);
        m_LoadingImgLB.pVisible = true;
        mCurrentRecordType = period;
        WorldWatchAPIHandler.pInstance.GetLeaderBoardDataFromServer(this, type, animalId, period, PopulateLeaderBoardData);
    }

    private void AskFor(Enums.RECORDTYPE period, string animalId) => AskFor(BoardType, period, animalId);
}
