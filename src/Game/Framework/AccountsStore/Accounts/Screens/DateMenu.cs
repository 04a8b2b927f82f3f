using System.Globalization;
using ZUVoriv.UI;

namespace ZUVoriv.Login;

/// <summary>Fills the year, month and day drop-downs of a birth date; the day list follows the chosen month.</summary>
public class DateMenu : IDisposable
{
    private const string YearPrefix = "YearItem_";
    private const string MonthPrefix = "MonthItem_";
    private const string DayPrefix = "DayItem_";
    private const string NameChild = "TxtName";

    public UIDropDown? mYearMenu;
    public UIDropDown? mMonthMenu;
    public UIDropDown? mDaysMenu;
    public UIWidget? mYearTemplate;
    public UIWidget? mMonthTemplate;
    public UIWidget? mDayTemplate;
    public int mPrvYearSelected;
    public int mPrvMonthSelected;
    public int mNumOfYear;

    public DateMenu(
        UI.UI ui, UIDropDown yearMenu, UIDropDown monthMenu, UIDropDown daysMenu, UIWidget? yearTemplate,
        UIWidget? monthTemplate, UIWidget? dayTemplate, int numOfYear)
    {
        _ = ui;
        (mYearMenu, mMonthMenu, mDaysMenu) = (yearMenu, monthMenu, daysMenu);
        (mYearTemplate, mMonthTemplate, mDayTemplate, mNumOfYear) = (yearTemplate, monthTemplate, dayTemplate, numOfYear);
        DateTime now = Time.DeviceUtcNow.ToLocalTime();
        yearMenu._Menu.ClearChildren();
        monthMenu._Menu.ClearChildren();
        daysMenu._Menu.ClearChildren();
        for (int i = 0; i < numOfYear; i++)
        {
            string year = now.AddYears(-i).Year.ToString(CultureInfo.InvariantCulture);
            Add(yearMenu, YearPrefix + year, year);
        }

        var month = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        for (int i = 0; i < 12; i++, month = month.AddMonths(1))
        {
            string name = month.ToString("MMMM", CultureInfo.CurrentCulture);
            Add(monthMenu, MonthPrefix + name, name);
        }

        AddDays(2001, 1, 100);
    }

    /// <summary>Rebuilds the day list for the month; keeps the day chosen before, or the first when the month is shorter.</summary>
    public void AddDays(int year, int month, int day)
    {
        if (mDaysMenu == null)
        {
            return;
        }

        int days = DateTime.DaysInMonth(year, month);
        int shown = ToNumber(mDaysMenu._DisplayWidget.pText);
        mDaysMenu._Menu.ClearChildren();
        List<UIWidget> rows = [];
        for (int i = 1; i <= days; i++)
        {
            string text = i.ToString(CultureInfo.InvariantCulture);
            rows.Add(Add(mDaysMenu, DayPrefix + text, text));
        }

        if (shown != 0)
        {
            mDaysMenu.pSelectedWidget = rows[day > days ? 0 : day - 1];
        }
    }

    public void OnDateChange(int year, int month, int day)
    {
        if (year != mPrvYearSelected || month != mPrvMonthSelected)
        {
            (mPrvYearSelected, mPrvMonthSelected) = (year, month);
            AddDays(year, month, day);
        }
    }

    public void Dispose()
    {
        (mYearMenu, mMonthMenu, mDaysMenu) = (null, null, null);
        (mYearTemplate, mMonthTemplate, mDayTemplate) = (null, null, null);
        GC.SuppressFinalize(this);
    }

    internal static int ToNumber(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static UIWidget Add(UIDropDown dropDown, string name, string text)
    {
        UIWidget row = dropDown._Menu.AddWidget(name);
        row.pText = text;
        row.FindWidget(NameChild)?.pText = text;
        row.pVisible = true;
        return row;
    }
}
