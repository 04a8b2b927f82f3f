using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>A list of ranks over a period that the player chooses.</summary>
public abstract class UILeaderBoardBase : UI
{
    /// <summary>"All Time", "Weekly" and "Monthly", in that order.</summary>
    public Dropdown m_RecordDropDown = null!;

    public UIMenu m_RankMenu = null!;
    public UIWidget m_LoadingImgLB = null!;

    protected Enums.RECORDTYPE Period => Enums.RECORDTYPE.AllTime + m_RecordDropDown.Value;

    /// <summary>Asks the server afresh.</summary>
    public abstract void Refresh();

    protected abstract void OnRowClicked(RankRowWidget row);

    protected virtual void OnPeriodChanged() => Refresh();

    protected virtual void SetLoading(bool loading) =>
        (m_LoadingImgLB.pVisible, m_RecordDropDown.Interactable) = (loading, !loading);

    protected override void OnStart()
    {
        base.OnStart();
        m_RecordDropDown.Changed.Raised += _ => OnPeriodChanged();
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
