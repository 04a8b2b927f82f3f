using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Lets a new player pick a mentor, and with them a team.</summary>
public sealed class UIMentorSelection : UI
{
    public UIWidget m_BtnContinue = null!;

    [Runtime]
    public UIMentorWidget? _SelectedWidget;

    private UIMenu m_MentorMenu = null!;

    /// <summary>One hidden card for each team, named as the team's "widget".</summary>
    private UIMentorWidget[] m_TemplateWidgets = [];

    private Action<Team>? mOnMentorSelection;

    /// <summary>Offers the team of each reward.</summary>
    public void Show(IEnumerable<Quest.Reward> rewards, Action<Team> onMentorSelection)
    {
        UIManager.pInstance.AddToExclusiveListOnTop(this);
        mOnMentorSelection = onMentorSelection;
        pVisible = true;
        var teams = TitleInfo.Read<List<Team>>(Team.TitleDataKey) ?? [];
        foreach (var team in rewards.Select(reward => teams.Find(each => each.name == reward.team)).OfType<Team>().Distinct())
        {
            AddCard(team);
        }
    }

    public void Hide()
    {
        pVisible = false;
        RemoveExclusive();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget is UIMentorWidget card)
        {
            _SelectedWidget = card;
            m_BtnContinue.pVisible = true;
        }
        else if (widget == m_BtnContinue && _SelectedWidget != null)
        {
            // The choice is final: the cards must not bring the button back while it is being celebrated.
            m_MentorMenu.pState = WidgetState.NOT_INTERACTIVE;
            mOnMentorSelection?.Invoke((Team)_SelectedWidget.pData!);
        }
    }

    private void AddCard(Team team)
    {
        if (Array.Find(m_TemplateWidgets, template => template.Name == team.widget) is not { } template)
        {
            return;
        }

        var card = template.Duplicate();
        card.SceneObject.Name = team.name;
        card.SceneObject.SetActive(true);
        card.pData = team;
        m_MentorMenu.AddWidget(card);
        card.pLocalScale = template.pLocalScale;
        card.pVisible = true;
    }
}
