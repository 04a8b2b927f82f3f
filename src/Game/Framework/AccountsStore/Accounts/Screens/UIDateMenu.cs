using ZUVoriv.UI;

namespace ZUVoriv.Login;

/// <summary>Three drop-downs for a birth date. With nothing chosen the date is 0001-01-01.</summary>
public class UIDateMenu : UI.UI
{
    public int _NumberOfYears = 100;
    public UIDropDown _YearMenu = null!;
    public UIDropDown _MonthMenu = null!;
    public UIDropDown _DateMenu = null!;

    public DateMenu? mDOBMenu;

    /// <summary>What a form says of a birthday not wholly chosen: {parts} are the year, the month and the day still missing.</summary>
    public LocaleString _ChooseMissingText = new("Please choose the {parts} of the player's birthday.");

    /// <summary>What a form says of a birthday chosen whole that is today or later.</summary>
    public LocaleString _NotBeforeTodayText = new("The player's birthday needs to be before today.");

    public LocaleString _YearText = new("year");
    public LocaleString _MonthText = new("month");
    public LocaleString _DayText = new("day");
    public LocaleString _AndText = new("and");

    /// <summary>
    /// Why the chosen birthday cannot be taken, naming each drop-down still to choose; none when a whole date before
    /// the given moment is chosen.
    /// </summary>
    public string? WhyNotABirthday(DateTime now)
    {
        List<string> missing = [];
        if (_YearMenu.pSelectedWidget == null)
        {
            missing.Add(_YearText.GetLocalizedString());
        }

        if (_MonthMenu.pSelectedWidget == null)
        {
            missing.Add(_MonthText.GetLocalizedString());
        }

        if (_DateMenu.pSelectedWidget == null)
        {
            missing.Add(_DayText.GetLocalizedString());
        }

        if (missing.Count > 0)
        {
            string and = _AndText.GetLocalizedString();
            string parts = missing.Count == 1 ? missing[0] : string.Join(", ", missing[..^1]) + $" {and} " + missing[^1];
            return _ChooseMissingText.GetLocalizedString().Replace("{parts}", parts, StringComparison.Ordinal);
        }

        DateTime birthday = GetSelectedDate();
        return birthday == DateTime.MinValue || (now - birthday).TotalDays < 1 ? _NotBeforeTodayText.GetLocalizedString() : null;
    }

    /// <summary>Whether a year, a month and a day have all been chosen.</summary>
    public bool pIsComplete =>
        _YearMenu.pSelectedWidget != null && _MonthMenu.pSelectedWidget != null && _DateMenu.pSelectedWidget != null;

    public DateTime GetSelectedDate()
    {
        int year = _YearMenu.pSelectedWidget != null ? DateMenu.ToNumber(_YearMenu._DisplayWidget.pText) : 1;
        int day = _DateMenu.pSelectedWidget != null ? DateMenu.ToNumber(_DateMenu._DisplayWidget.pText) : 1;
        int month = CurrentMonth();
        bool sound = year is >= 1 and <= 9999 && day >= 1 && day <= DateTime.DaysInMonth(year, month);
        return sound ? new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Unspecified) : DateTime.MinValue;
    }

    public void Reset()
    {
        foreach (UIDropDown menu in new[] { _YearMenu, _MonthMenu, _DateMenu })
        {
            menu.pSelectedWidget = null;
            menu.pIsDropped = false;
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        mDOBMenu?.Dispose();
        mDOBMenu = new DateMenu(
            this, _YearMenu, _MonthMenu, _DateMenu, _YearMenu._Menu._Template, _MonthMenu._Menu._Template,
            _DateMenu._Menu._Template, _NumberOfYears);
    }

    protected override void OnSelected(UIWidget? widget, UI.UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        UpdateDate();
    }

    protected override void OnDestroy()
    {
        mDOBMenu?.Dispose();
        mDOBMenu = null;
        base.OnDestroy();
    }

    private void UpdateDate()
    {
        if (mDOBMenu == null || _YearMenu._DisplayWidget.pText == _YearMenu._DefaultText
            || _MonthMenu._DisplayWidget.pText == _MonthMenu._DefaultText)
        {
            return;
        }

        int year = DateMenu.ToNumber(_YearMenu._DisplayWidget.pText);
        int day = DateMenu.ToNumber(_DateMenu._DisplayWidget.pText);
        if (year > 0)
        {
            mDOBMenu.OnDateChange(year, CurrentMonth(), day);
        }
    }

    /// <summary>The place of the chosen month among the month rows, which stand in the menu after its template.</summary>
    private int CurrentMonth()
    {
        if (_MonthMenu.pSelectedWidget is not { } month)
        {
            return 1;
        }

        var rows = _MonthMenu._Menu.pChildWidgets.Where(row => row != _MonthMenu._Menu._Template).ToList();
        return (Math.Max(0, rows.IndexOf(month)) % 12) + 1;
    }
}
