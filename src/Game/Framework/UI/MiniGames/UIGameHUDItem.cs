namespace ZUVoriv.UI;

/// <summary>The widgets of a mini-game's HUD. A game leaves out those that it does not need.</summary>
public sealed class UIGameHUDItem
{
    public UIWidget? _HelpBtn;
    public UIWidget? _FireBtn;
    public UIWidget? _CountDown;
    public UIWidget? _MessageText;
    public UIWidget? _ScoreGroup;
    public UIWidget? _ScoreItem;
    public UIWidget? _AccuracyItem;
    public UIWidget? _TimerGroup;
    public UIWidget? _TimerText;
    public UIWidget? _GoalGroup;
    public UIWidget? _GoalText;
    public UIWidget? _GoalCountText;
    public UIWidget? _GoalTargetText;
    public UIWidget? _GoalDescGroup;
    public UIWidget? _GoalDescText;
    public UIWidget? _HealthGroup;

    /// <summary>Covers the health that has been lost. Design it at the size that means none is left.</summary>
    public UIWidget? _HealthItem;

    public UIWidget? _LivesGroup;

    /// <summary>Has one child widget for each life.</summary>
    public UIWidget? _LivesItem;

    public UIWidget? _QuestionGroup;
    public UIWidget? _QuestionText;
    public UIWidget? _QuestionIcon;
    public UIWidget? _GameOver;
    public UIWidget? _PowerUpItem;
    public UIWidget? _SpeakerBtn;
    public UIWidget? _NextBtn;
}
