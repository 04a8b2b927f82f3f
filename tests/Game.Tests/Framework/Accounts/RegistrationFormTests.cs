/*
 * Drives the family's registration and add-a-player forms on the loaded scene, with a fake web
 * server and a stopped clock. The constructor loads the configuration, then the bundle and the
 * level, and keeps the frame through which the screens are shown. A test shows a form, fills it
 * through the helpers, submits it, and reads the dialog on screen, the state of the form and the
 * decrypted request. Pick and ShowUI are followed by steps, because the screens catch up only as
 * the game runs. Dates are counted from Today, which the game's clock also reports.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Web;
using WildQuarters.Game.Tests.WebServices;
using WildQuarters.Protocol.Cryptography;
using ZUVoriv.Login;
using ZUVoriv.Product;
using ZUVoriv.Service;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Accounts;

/// <summary>
/// The family's registration and add-a-player forms and their birthday menu, on the game's own screens: what they refuse
/// on this computer, with which words, and what they send.
/// </summary>
public sealed partial class RegistrationFormTests : WebTest
{
    /// <summary>
    /// The exact words the player sees on a refusal; a changed text on the screen must be changed
    /// here too.
    /// </summary>
    private const string NotAnAddress = "Please type a whole e-mail address, like name@example.com.";
    private const string OneWord = "A player's name is one word, with no spaces.";
    private const string TooShort = "A player's name needs at least 2 letters.";
    private const string ShortPassword = "A password needs at least 6 letters or numbers.";
    private const string BeforeToday = "The player's birthday needs to be before today.";

    /// <summary>
    /// The frame that holds the screens; ShowUI on it brings one of them up.
    /// </summary>
    private readonly UILoginRegisterCommon mFrame;

    /// <summary>The last day of a year, when tomorrow's birthday would lie in a year the menu does not offer.</summary>
    private static readonly DateTime Today = new(2031, 12, 31, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The order matters: the configuration must be ready before the screens use it, the bundle
    /// must be loaded before its level, and the frame's instance is taken only after a few steps
    /// have let the scene start.
    /// </summary>
    public RegistrationFormTests()
        : base(configured: false, deviceClock: new ComputerClock())
    {
        ServeConfiguration("""
            <AuthenticationServerV3URL>http://zoo.test/auth/</AuthenticationServerV3URL>
            <RegistrationServerV3URL>http://zoo.test/reg3/</RegistrationServerV3URL>
            <RegistrationServerV4URL>http://zoo.test/reg4/</RegistrationServerV4URL>
            """);
        ProductConfig.Init();
        RunUntil(() => ProductConfig.pIsReady);
        LoadGameBundle("scene/familyaccounts");
        Levels.Load("FamilyAccounts");
        Step(5);
        mFrame = UILoginRegisterCommon.pInstance!;
        // The parent is static, so it is cleared here and a test begins with nobody logged in.
        LoginManager.pParentInfo = null;
    }

    private UIRegister Register => mFrame._UIRegister;

    private UIAddChild AddChild => mFrame._UIAddChild;

    /// <summary>
    /// The text of the first dialog found, or null when none is open. With several open it may not
    /// be the latest, which is why a test may need Dismiss first.
    /// </summary>
    private static string? Shown => SceneObject.FindComponents<UIGenericDB>().FirstOrDefault()?._TxtDialog.pText;

    [Fact]
    public void TheBirthdayMenuListsAHundredYearsTwelveMonthsAndTheDaysOfTheChosenMonth()
    {
        UIDateMenu dates = ShowRegister()._UIDateMenu;
        int thisYear = Today.Year;
        string[] years = Rows(dates._YearMenu);
        Assert.Equal(100, years.Length);
        // The years run from the newest down: with Today in 2031, the first row is 2031 and the
        // hundredth is 1932.
        Assert.Equal(("YearItem_" + thisYear, "YearItem_" + (thisYear - 99)), (years[0], years[^1]));
        string[] months = Rows(dates._MonthMenu);
        Assert.Equal(12, months.Length);
        // Month rows carry the month's name in the current culture, so the name is computed here,
        // and other steps pick months by position.
        Assert.Equal(
            "MonthItem_" + new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).ToString("MMMM", CultureInfo.CurrentCulture),
            months[0]);
        // Before a month is chosen the list offers 31 days, and the date selected is the earliest
        // one a DateTime can hold.
        Assert.Equal(31, Rows(dates._DateMenu).Length);
        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Unspecified), dates.GetSelectedDate());

        // The day list follows the month once a year and a month are chosen, and keeps the day while it fits.
        Pick(dates._YearMenu, "YearItem_2020");
        // Row 1 is February, the rows counting from zero; 2020 is a leap year, so 29 days are
        // listed.
        Pick(dates._MonthMenu, Rows(dates._MonthMenu)[1]);
        Assert.Equal(29, Rows(dates._DateMenu).Length);
        Assert.Null(dates._DateMenu.pSelectedWidget);
        Pick(dates._DateMenu, "DayItem_15");
        // From February to March the list grows to 31 rows, and the 15th, which fits both, stays
        // chosen.
        Pick(dates._MonthMenu, Rows(dates._MonthMenu)[2]);
        Assert.Equal((31, "15"), (Rows(dates._DateMenu).Length, dates._DateMenu._DisplayWidget.pText));
        Assert.Equal(new DateTime(2020, 3, 15, 0, 0, 0, DateTimeKind.Unspecified), dates.GetSelectedDate());

        // The 31st does not exist in April, so choosing April puts the day back to 1 instead of
        // the nearest day, 30.
        Pick(dates._DateMenu, "DayItem_31");
        Pick(dates._MonthMenu, Rows(dates._MonthMenu)[3]);
        Assert.Equal((30, "1"), (Rows(dates._DateMenu).Length, dates._DateMenu._DisplayWidget.pText));
        // February again, now in an ordinary year: 28 rows where 2020 had 29.
        Pick(dates._YearMenu, "YearItem_2021");
        Pick(dates._MonthMenu, Rows(dates._MonthMenu)[1]);
        Assert.Equal((28, "1"), (Rows(dates._DateMenu).Length, dates._DateMenu._DisplayWidget.pText));

        // A reset clears the choices and closes the lists, so the selected date is again the
        // earliest one.
        dates.Reset();
        Assert.All(
            new[] { dates._YearMenu, dates._MonthMenu, dates._DateMenu },
            menu => Assert.Equal((null, false), (menu.pSelectedWidget, menu.pIsDropped)));
        Assert.Equal(DateTime.MinValue, dates.GetSelectedDate());
    }

    [Fact]
    public void TheRegisterButtonWaitsForEveryFieldAndTheAgreement()
    {
        // One field is left empty, or the agreement unticked, in a row at a time, so a button that
        // ignores one of them is caught. Only the last row is complete.
        UIRegister form = ShowRegister();
        (string Email, string Password, string Name, bool Agreed, WidgetState Button)[] rows =
        [
            ("", "", "", false, WidgetState.DISABLED),
            ("ann@example.com", "secret1", "Ann", false, WidgetState.DISABLED),
            ("ann@example.com", "secret1", "", true, WidgetState.DISABLED),
            ("ann@example.com", "", "Ann", true, WidgetState.DISABLED),
            ("", "secret1", "Ann", true, WidgetState.DISABLED),
            ("ann@example.com", "secret1", "Ann", true, WidgetState.INTERACTIVE),
        ];
        foreach (var row in rows)
        {
            Fill(form, row.Email, row.Password, row.Name, row.Agreed);
            // The button's state is brought up to date as the form runs, so a step must pass
            // before it is read.
            Step();
            // The row is given as the message, because one test goes through them all and a bare
            // failure would not tell which.
            Assert.True(row.Button == form._BtnRegister.pState, $"{row}");
        }
    }

    /// <summary>Each entry is checked in turn; the first that is wrong says so, and nothing goes to the server.</summary>
    [Theory]
    [InlineData("ann", "Ann", "secret1", 400, NotAnAddress)]
    [InlineData("ann", "A", "12345", 400, NotAnAddress)]
    [InlineData("ann@example.com", "", "secret1", 400, OneWord)]
    [InlineData("ann@example.com", "Ann Lee", "secret1", 400, OneWord)]
    [InlineData("ann@example.com", "Ann ", "secret1", 400, OneWord)]
    [InlineData("ann@example.com", "A", "12345", 400, TooShort)]
    [InlineData("ann@example.com", "Ann", "12345", 400, ShortPassword)]
    [InlineData("ann@example.com", "Ann", "", 400, ShortPassword)]
    [InlineData("ann@example.com", "Ann", "secret1", 0, BeforeToday)]
    [InlineData("ann@example.com", "Ann", "secret1", -1, BeforeToday)]
    public void RegistrationRefusesAWrongEntryWithItsOwnWords(string email, string name, string password, int daysOld, string said)
    {
        UIRegister form = ShowRegister();
        Fill(form, email, password, name, agreed: true);
        // Negative days lie ahead: with -1 the birthday is 1 January 2032, with 0 it is Today
        // itself, and with 400 it is 26 November 2030.
        DateTime birthday = Today.AddDays(-daysOld);
        if (birthday.Year > Today.Year)
        {
            // On the last day of the year, tomorrow lies in a year that the menu does not offer at all.
            Assert.DoesNotContain("YearItem_" + birthday.Year.ToString(CultureInfo.InvariantCulture), Rows(form._UIDateMenu._YearMenu));
            return;
        }

        ChooseBirthday(form._UIDateMenu, birthday);

        // Rows with several wrong entries show the order of the checks: address, then name, then
        // password, then birthday. So "ann", "A" and "12345" together are refused for the address.
        form.DoRegistration();
        Step();

        Assert.Equal(said, Shown);
        Assert.Empty(Web.RequestsFor("/reg3/RegisterParent"));
        // A refusal on this computer must leave the form usable, so that the entry can be
        // corrected.
        Assert.Equal(WidgetState.INTERACTIVE, form.pState);
    }

    /// <summary>A birthday only partly chosen is refused with the words that name the drop-downs still to choose.</summary>
    [Theory]
    [InlineData(true, false, false, "Please choose the month and day of the player's birthday.")]
    [InlineData(true, true, false, "Please choose the day of the player's birthday.")]
    [InlineData(false, true, true, "Please choose the year of the player's birthday.")]
    [InlineData(false, false, false, "Please choose the year, month and day of the player's birthday.")]
    public void APartlyChosenBirthdayNamesWhatIsStillToChoose(bool year, bool month, bool day, string said)
    {
        UIRegister form = ShowRegister();
        Fill(form, "ann@example.com", "secret1", "Ann", agreed: true);
        UIDateMenu dates = form._UIDateMenu;
        // 31 December 2024. December has 31 days, so the day can be picked whether or not a month
        // was chosen first.
        DateTime birthday = Today.AddYears(-7);
        if (year)
        {
            Pick(dates._YearMenu, "YearItem_" + birthday.Year.ToString(CultureInfo.InvariantCulture));
        }

        if (month)
        {
            // Months are picked by position, as their row names depend on the culture: December is
            // row 11.
            Pick(dates._MonthMenu, Rows(dates._MonthMenu)[birthday.Month - 1]);
        }

        if (day)
        {
            Pick(dates._DateMenu, "DayItem_" + birthday.Day.ToString(CultureInfo.InvariantCulture));
        }

        // The other entries are valid, so the birthday is the one thing left to refuse.
        form.DoRegistration();
        Step();

        Assert.Equal(said, Shown);
        Assert.Empty(Web.RequestsFor("/reg3/RegisterParent"));
    }

    /// <summary>
    /// A child born yesterday is 0; one whose first birthday is today is 1, and tomorrow still 0. The age counts birthdays
    /// by the calendar, leap days and all: on the eve of the seventh the child is still 6. A refusal gives the form back.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, -1, 0)]
    [InlineData(7, 5, 7)]
    [InlineData(7, -1, 6)]
    [InlineData(7, 0, 7)]
    public void RegistrationSendsTheAgeFromTheBirthday(int years, int days, int age)
    {
        // The service refuses the name on purpose: the request is still sent and can be read, and
        // the same run shows the form being given back.
        Web.Serve("/reg3/RegisterParent", Encrypted("<RegistrationResult><Status>DuplicateUserName</Status></RegistrationResult>"));
        UIRegister form = ShowRegister();
        Fill(form, "ann@example.com", "secret1", "Ann", agreed: true);
        // With 7 years and -1 day this is 1 January 2025, whose seventh birthday is tomorrow, so
        // the age is 6. With 7 years and 5 days it is 26 December 2024, and the age is 7.
        DateTime birthday = Today.AddYears(-years).AddDays(-days);
        ChooseBirthday(form._UIDateMenu, birthday);

        form.DoRegistration();
        // Checked before Settle, while the answer is still awaited: the form and the frame are
        // both disabled so that nothing is sent twice.
        Assert.Equal((WidgetState.DISABLED, WidgetState.DISABLED), (form.pState, mFrame.pState));
        Settle();
        Step();

        string sent = Sent("/reg3/RegisterParent", LoginService.PARAM_PARENT_REGISTRATION_DATA);
        // The age is taken from the XML by pattern, then compared as text, so "07" would not pass
        // for 7.
        Assert.Equal(age.ToString(CultureInfo.InvariantCulture), AgeOf().Match(sent).Groups[1].Value);
        Assert.Contains("<ChildName>Ann</ChildName>", sent, StringComparison.Ordinal);
        Assert.Contains($"<BirthDate>{birthday:yyyy-MM-dd}", sent, StringComparison.Ordinal);
        Assert.Equal((WidgetState.INTERACTIVE, WidgetState.INTERACTIVE), (form.pState, mFrame.pState));
        Assert.Equal("A player with that name is already in this family.", Shown);
    }

    /// <summary>The name as typed, against the family's players, who are Ann and Bo, of at most three in the test.</summary>
    [Theory]
    [InlineData("Ann Lee", 2, OneWord)]
    [InlineData("Cleo ", 2, OneWord)]
    [InlineData(" ", 2, OneWord)]
    [InlineData("", 2, OneWord)]
    [InlineData("C", 2, TooShort)]
    [InlineData("aNN", 2, "A child with the name aNN already exists.")]
    [InlineData("Cleo", 3, "You already have 3 players.")]
    [InlineData("Cleo", 2, null)]
    public void AddingAPlayerRefusesAWrongOrTakenName(string typed, int players, string? said)
    {
        // The server would accept any player, so a missing request can only come from the form's
        // own refusal.
        Web.Serve("/reg4/RegisterChild", Encrypted("<RegistrationResult><Status>Success</Status></RegistrationResult>"));
        // A limit of three lets the last two rows differ in nothing but the size of the family:
        // with three players "Cleo" is refused, with two she is accepted.
        LoginManager.pInstance._MaxNumChild = 3;
        mFrame._UIChildLogin._NumChildErrorText = new("You already have 3 players.");
        // The slice takes the first two or three names, so "aNN" meets "Ann" in the family and
        // shows that case is ignored when names are compared.
        UIAddChild form = ShowAddChild(new[] { "Ann", "Bo", "Di" }[..players]);
        // Clears a dialog that may have opened with the screen, since Shown reads the first one
        // found and would mistake it for the answer to AddPlayer.
        Dismiss();
        form._TxtChildName.pText = typed;
        ChooseBirthday(form._UIDateMenu, Today.AddYears(-6));

        form.AddPlayer();
        Step();

        // Read before Settle, so it shows the form's own verdict and not a message that comes with
        // the server's answer.
        Assert.Equal(said, Shown);
        Settle();
        // A request is sent exactly when nothing was said; one equality covers both directions.
        Assert.Equal(said == null, Web.RequestsFor("/reg4/RegisterChild").Length == 1);
    }

    [Fact]
    public void AnAddedPlayerJoinsTheFamilyAndTheParentLogsInAgain()
    {
        Web.Serve("/reg4/RegisterChild", Encrypted("<RegistrationResult><Status>Success</Status></RegistrationResult>"));
        UIAddChild form = ShowAddChild(["Ann"]);
        form._TxtChildName.pText = "Cleo";
        // The gender is set by ticking the girl's button, and must arrive in the request as the
        // word Girl.
        form._BtnGirl!.pChecked = true;
        ChooseBirthday(form._UIDateMenu, Today.AddYears(-6));

        form.AddPlayer();
        // The form is locked while the request is under way, so a second press cannot add the
        // player again.
        Assert.Equal(WidgetState.DISABLED, form.pState);
        Settle();

        string sent = Sent("/reg4/RegisterChild", LoginService.PARAM_CHILD_REGISTRATION_DATA);
        Assert.Contains("<ChildName>Cleo</ChildName>", sent, StringComparison.Ordinal);
        Assert.Contains("<Gender>Girl</Gender>", sent, StringComparison.Ordinal);
        // The new name joins the form's own list without waiting for a fresh family from the
        // server. The parent's login is then sent again, though no answer is served for it here.
        Assert.Equal(["Ann", "Cleo"], form.mChildren);
        Assert.True(form.mIsChildAdded);
        Assert.NotEmpty(Web.RequestsFor("/auth/LoginParent"));
    }

    /// <summary>A refusal over the parent's login sends the family to registration; any other gives the form back.</summary>
    [Theory]
    [InlineData("InvalidApiToken", true)]
    [InlineData("DuplicateUserName", false)]
    public void ARefusedPlayerGivesTheFormBack(string status, bool toRegistration)
    {
        Web.Serve("/reg4/RegisterChild", Encrypted($"<RegistrationResult><Status>{status}</Status></RegistrationResult>"));
        UIAddChild form = ShowAddChild(["Ann"]);
        form._TxtChildName.pText = "Cleo";
        ChooseBirthday(form._UIDateMenu, Today.AddYears(-6));

        form.AddPlayer();
        Settle();
        Step();

        // The form is usable again and the name was not added, whichever refusal came; what
        // differs is where the dialog leads.
        Assert.Equal((WidgetState.INTERACTIVE, false), (form.pState, form.mIsChildAdded));
        Assert.Equal(["Ann"], form.mChildren);
        UIGenericDB dialog = SceneObject.FindComponents<UIGenericDB>().Single();
        // The move to registration is looked for after OK is pressed, and two steps are given for
        // the screens to change.
        dialog.pEventReceiver.TriggerOnClick(dialog._BtnOK!, null);
        Step(2);
        Assert.Equal(toRegistration, Register.pVisible);
    }

    /// <summary>
    /// The two steps let the form settle before it is filled or read.
    /// </summary>
    private UIRegister ShowRegister()
    {
        mFrame.ShowUI(Register, true, true);
        Step(2);
        return Register;
    }

    /// <summary>
    /// The family must be in pParentInfo before the screen is shown, because the form takes its
    /// children from there.
    /// </summary>
    private UIAddChild ShowAddChild(string[] children)
    {
        LoginManager.pParentInfo = new ParentLoginInfo
        {
            ApiToken = "ParentToken",
            ChildList = [.. children.Select(name => new UserLoginInfo { UserName = name })],
        };
        mFrame.ShowUI(AddChild, true, true);
        Step(2);
        return AddChild;
    }

    /// <summary>
    /// Destroys the dialogs outright and does not press their buttons, so no action tied to a
    /// button is set off.
    /// </summary>
    private static void Dismiss()
    {
        foreach (UIGenericDB dialog in SceneObject.FindComponents<UIGenericDB>())
        {
            EngineObject.Destroy(dialog.SceneObject);
        }
    }

    /// <summary>
    /// Sets the fields directly, as if typed; callers must step afterwards if they read a state
    /// that depends on them.
    /// </summary>
    private static void Fill(UIRegister form, string email, string password, string name, bool agreed)
    {
        (form._TxtEmail.pText, form._TxtPassword.pText, form._TxtPlayerFirstName.pText) = (email, password, name);
        form._BtnToggleUserAgreement.pChecked = agreed;
    }

    /// <summary>
    /// The day comes last, because the day list is rebuilt for the year and month: a 31st picked
    /// first could be lost on the way to the right month.
    /// </summary>
    private void ChooseBirthday(UIDateMenu dates, DateTime day)
    {
        Pick(dates._YearMenu, "YearItem_" + day.Year.ToString(CultureInfo.InvariantCulture));
        Pick(dates._MonthMenu, Rows(dates._MonthMenu)[day.Month - 1]);
        Pick(dates._DateMenu, "DayItem_" + day.Day.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Selects the row as a click would and steps once, so that lists depending on it are rebuilt
    /// before the next pick. Single makes a missing or doubled row fail here, at its cause.
    /// </summary>
    private void Pick(UIDropDown menu, string row)
    {
        menu.pSelectedWidget = menu._Menu.pChildWidgets.Single(widget => widget.Name == row);
        Step();
    }

    /// <summary>
    /// The names of the rows in the order of the menu, without the template that the rows are
    /// modelled on and which is itself a child of the menu.
    /// </summary>
    private static string[] Rows(UIDropDown menu) =>
        [.. menu._Menu.pChildWidgets.Where(widget => widget != menu._Menu._Template).Select(widget => widget.Name)];

    /// <summary>
    /// Reads one form field of the request and decrypts it to the XML. Single demands that exactly
    /// one request was made, so a doubled submission fails here.
    /// </summary>
    private string Sent(string call, string field)
    {
        string body = Web.RequestsFor(call).Single().Body;
        return TripleDESUtil.DecryptUnicode(HttpUtility.ParseQueryString(body)[field], WebService.pSecret)!;
    }

    private static string Encrypted(string xml) => $"<string>{TextCipher.Utf16.Encrypt(xml, Secret)}</string>";

    [GeneratedRegex("<Age>(\\d+)</Age>")]
    private static partial Regex AgeOf();

    /// <summary>This computer's clock, stopped at noon of <see cref="Today"/>.</summary>
    private sealed class ComputerClock : TimeProvider
    {
        /// <summary>
        /// Today is in local time, so its noon is turned into UTC here; read back in local time,
        /// the clock shows Today whatever the machine's time zone.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(Today.AddHours(12)).ToUniversalTime();
    }
}
