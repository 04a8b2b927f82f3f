using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>A list of ranks over a period that the player chooses.</summary>
public abstract class UILeaderBoardBase : UI
{
    /// <summary>"All Time", "Weekly" and "Monthly", in that order.</summary>
    public Dropdown m_RecordDropDown = null!;

    public UIWidget m_LoadingImgLB = null!;

    public Enums.RECORDTYPE mCurrentRecordType { get; protected set; } = Enums.RECORDTYPE.AllTime;

    /// <summary>The period that an option of the choice stands for; none for any other text.</summary>
    public static Enums.RECORDTYPE? PeriodOf(string option) => option switch
    {
        "All Time" => Enums.RECORDTYPE.AllTime,
        "Weekly" => Enums.RECORDTYPE.Weekly,
        "Monthly" => Enums.RECORDTYPE.Monthly,
        _ => null,
    };

    /// <summary>The board's rows.</summary>
    public abstract UIMenu pRankMenu { get; }

    /// <summary>Asks the server afresh.</summary>
    public abstract void Refresh();

    public virtual void ToggleDropDownsInteractable(bool interactState) => m_RecordDropDown.Interactable = interactState;

    protected abstract void OnPeriodChanged(Enums.RECORDTYPE period);

    protected abstract void OnRowClicked(RankRowWidget row);

    protected override void OnStart()
    {
        base.OnStart();
        m_RecordDropDown.Changed.Raised += index =>
        {
            if (PeriodOf(m_RecordDropDown.Options.ElementAtOrDefault(index) ?? "") is { } period)
            {
                OnPeriodChanged(period);
            }
        };
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget is RankRowWidget row)
        {
            OnRowClicked(row);
        }
    }
}
