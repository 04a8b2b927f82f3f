/*
 * Drives the debug screens as a developer would: fills in entries, clicks, and checks the request
 * built, the text shown and the messages logged. Most tests open the one form tree in Forms, whose
 * root is the calendar reward form, and use Find to reach the error, recovery and toggle screens
 * nested in it. Server answers are passed straight to OnSuccess, so no request is sent. The last
 * test compares the AllApis names with the functions that the server marks.
 */
using WildQuarters.Game.Tests.Screens;
using WQZoo.Calendar;
using WQZoo.MailBox;
using ZUVoriv.DevTools;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.MediaTools;

public sealed class DebugScreenTests : UITest
{
    /// <summary>
    /// Describes the screens and wires their fields; a $ name points to another node. The node
    /// names are also the strings that the tests pass to Find, so both have to change together.
    /// Field is the template for a text entry. The recovery type's options start with the caption
    /// "Paid by" at index 0, which puts Video at 1 and Gems at 2.
    /// </summary>
    private const string Forms = """
        Field:
          abstract: true
          extends: TestWidget
          components:
            InputField: { Label: $Caption }
            UIButton: remove
            UITextInputWidget: { m_InputField: $self }
        Subject:
          extends: TestScreen
          components:
            UIDebugClaimRewardCalendar:
              replaces: UI
              m_ToggleWindowButton: $Toggle
              m_Window: $Window
              m_PassLevel: $Window/Level
              m_isPreview: $Window/Preview
              m_Day: $Window/Day
              m_Month: $Window/Month
              m_Submit: $Toggle
          children:
            Toggle: { use: TestWidget, components: { UIToggleButton: { replaces: UIButton } } }
            Window:
              children:
                Level: { use: Field }
                Preview: { use: Field }
                Day: { use: Field }
                Month: { use: Field }
            Picker: { use: TestWidget, at: [900, 100], components: { UIButton: remove, Dropdown: { Caption: $Picker/Caption } } }
            Errors:
              extends: TestScreen
              components:
                UIDebugErrorHandler: { replaces: UI, m_ApiDropDown: $Picker, m_ErrorCodeTextBox: $Code, m_SubmitButton: $Show }
              children:
                Code: { use: TestWidget, components: { InputField: { Label: $Code/Caption }, UIEditBox: { replaces: UIButton } } }
                Show: { use: TestWidget, at: [600, 100] }
            Recovery:
              extends: TestScreen
              components:
                UIDebugRecoverMissedCalendarReward:
                  replaces: UI
                  m_ToggleWindowButton: $Recovery/Toggle
                  m_Window: $Recovery/Fields
                  m_RecoveryType: $Recovery/Fields/Type
                  m_Value: $Recovery/Fields/Value
                  m_Day: $Recovery/Fields/Day
                  m_Submit: $Recovery/Toggle
              children:
                Toggle: { use: TestWidget, components: { UIToggleButton: { replaces: UIButton } } }
                Fields:
                  children:
                    Type:
                      use: TestWidget
                      components: { UIButton: remove, Dropdown: { Caption: $Recovery/Fields/Type/Caption, m_Options: [Paid by, Video, Gems] }, LabledDropDownWidget: { m_DropDown: $self } }
                    Value: { use: Field }
                    Day: { use: Field }
            ErrorToggle:
              extends: TestScreen
              components:
                UIDebugToggleHandler: { replaces: UI, m_UiDebugErrorHandler: $Errors, m_ToggleDebugButton: $ShowErrors }
              children:
                ShowErrors: { use: TestWidget, at: [300, 300], components: { UIToggleButton: { replaces: UIButton } } }
        """;

    /// <summary>
    /// A bad level becomes 1 and a bad preview becomes true, and both are written back to the form.
    /// A bad month is sent as 0 but keeps its typed text, "May"; a bad day is also sent as 0. Each
    /// bad entry logs one error: three in the first row (abc, maybe, May) and one in the second
    /// (x).
    /// </summary>
    [Theory]
    [InlineData("abc", "maybe", "12", "May", 1, "1", true, "True", 12, 0, "May", 3)]
    [InlineData("4", "false", "x", "3", 4, "4", false, "false", 0, 3, "3", 1)]
    public void BadEntriesAreReplacedAndReportedAndTheRequestStillFilled(
        string level, string preview, string day, string month, int sentLevel, string shownLevel, bool sentPreview,
        string shownPreview, int sentDay, int sentMonth, string shownMonth, int bad)
    {
        var form = Open<UIDebugClaimRewardCalendar>(Forms);
        (form.m_PassLevel.pValue, form.m_isPreview.pValue, form.m_Day.pValue, form.m_Month.pValue) = (level, preview, day, month);

        // The request is read once, before the shown texts and the error count are checked, since
        // those are compared as they stand after it has been built.
        var wish = form.pDebugLongTermParams;
        Assert.Equal((sentLevel, sentPreview, sentDay, sentMonth), (wish._PassLevel, wish._IsPreview, wish._Day, wish._Month));
        Assert.Equal((shownLevel, shownPreview, shownMonth), (form.m_PassLevel.pValue, form.m_isPreview.pValue, form.m_Month.pValue));
        Assert.Equal(bad, Messages(LogSeverity.Error).Count(message => message == "Invalid entry!"));
    }

    /// <summary>
    /// The picked index chooses the payment: 1 sends ADVERTISEMENT and 2 sends GEMS. An empty or
    /// non-numeric value or day is replaced by 1 in both the request and the form, with one error
    /// for each, so two empty entries give two errors.
    /// </summary>
    [Theory]
    [InlineData(2, "3", "5", Recover_Type.GEMS, 3, 5, "3", "5", 0)]
    [InlineData(1, "", "", Recover_Type.ADVERTISEMENT, 1, 1, "1", "1", 2)]
    [InlineData(1, "x", "7", Recover_Type.ADVERTISEMENT, 1, 7, "1", "7", 1)]
    [InlineData(2, "4", "day", Recover_Type.GEMS, 4, 1, "4", "1", 1)]
    public void AMissedDayIsAskedForWithItsPaymentValueAndDayAndBadEntriesBecomeOne(
        int picked, string value, string day, Recover_Type sentType, int sentValue, int sentDay, string shownValue, string shownDay,
        int bad)
    {
        // The recovery screen is a child of the calendar form, so the whole tree is opened first
        // and the child is then looked up by name.
        Open<UIDebugClaimRewardCalendar>(Forms);
        var form = Find<UIDebugRecoverMissedCalendarReward>("Recovery");
        (form.m_RecoveryType.pValue, form.m_Value.pValue, form.m_Day.pValue) = (picked, value, day);

        var wish = form.pDebugRecoverMissedLongTermRewardParams;
        // Both inventory spaces go out as 0, as the form has no entry for them.
        Assert.Equal((sentType, sentValue, sentDay, 0, 0), (wish._RecoveryType, wish._Value, wish._Day, wish._BuildingInventorySpace, wish._AnimalInventorySpace));
        Assert.Equal((shownValue, shownDay), (form.m_Value.pValue, form.m_Day.pValue));
        Assert.Equal(bad, Messages(LogSeverity.Error).Count(message => message == "Invalid entry!"));
    }

    [Theory]
    [InlineData("404", 404)]
    [InlineData(" 12 ", 12)]
    [InlineData("twelve", 7)]
    [InlineData("", 7)]
    public void TheErrorScreenKeepsTheLastWholeCodeTyped(string typed, int shown)
    {
        Open<UIDebugClaimRewardCalendar>(Forms);
        var errors = Find<UIDebugErrorHandler>("Errors");
        // Starting from 7 tells a kept code apart from one reset to 0. Spaces around a number are
        // accepted, while words and empty text leave the 7 in place.
        errors.errorcode = 7;
        errors.m_ErrorCodeTextBox.pText = typed;
        Click(Find<UIButton>("Show"));
        Assert.Equal(shown, errors.errorcode);
    }

    [Fact]
    public void OutsideDeveloperModeTheDevelopersTabStaysHidden()
    {
        var tab = Add<DeveloperOnly>("TabDeveloper");
        // One frame has to pass for the component to switch its own object off.
        Step();
        Assert.False(tab.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutACalendarPanelAnAcceptedAnswerChangesNothing()
    {
        var form = Open<UIDebugClaimRewardCalendar>(Forms);
        // The same message is logged for code 500 as for 200, hence the count of 2 below. The
        // trailing space is part of the text compared.
        form.OnSuccess(new CalendarResponse { responseCode = 200 });
        form.OnSuccess(new CalendarResponse { responseCode = 500 });
        Step(3);
        Assert.Equal(2, Messages(LogSeverity.Info).Count(message => message == "Successfully executed debugLongTerm "));
    }

    [Fact]
    public void ARefusedRecoveryGrantsNothingAndStillEnds()
    {
        // The component is added to a bare object with none of its fields wired, so handling an
        // answer must not depend on the form's widgets.
        var form = RectTransform.Create("Recovery").SceneObject.AddComponent<UIDebugRecoverMissedCalendarReward>();
        form.OnSuccess(new RecoverRewardResponse { responseCode = 500, responseMessage = "That day has not been missed." });
        // Code 200 without any reward data is logged as refused too, just like the 500 above.
        form.OnSuccess(new RecoverRewardResponse { responseCode = 200 });
        Assert.Equal(2, Messages(LogSeverity.Error).Count(message => message.StartsWith("debugRecoverMissedLongTermReward refused")));
    }

    [Fact]
    public void TheToggleShowsAndHidesTheErrorScreenAndTheNamesAreListedOnEachAsking()
    {
        Open<UIDebugClaimRewardCalendar>(Forms);
        var errors = Find<UIDebugErrorHandler>("Errors");
        var toggle = Find<UIToggleButton>("ShowErrors");
        // Hidden first, so that the first click has to show the screen. The toggle sits in
        // ErrorToggle, outside the screen it hides, and its checked state must follow the
        // visibility.
        errors.pVisible = false;

        Click(toggle);
        Assert.True(errors.pVisible && toggle._Checked);
        Click(toggle);
        Assert.False(errors.pVisible || toggle._Checked);

        errors.PopulateDropDown();
        // A second call appends the names again and does not clear the list. Index names is
        // therefore the first entry of the second batch, and names + 47 is the entry whose enum
        // value is 47.
        errors.PopulateDropDown();
        int names = Enum.GetNames<AllApis>().Length;
        Assert.Equal(2 * names, errors.m_ApiDropDown.Options.Count);
        Assert.Equal(("sendFriendRequest", "updateTotalRelocatedData"), (errors.m_ApiDropDown.Options[names], errors.m_ApiDropDown.Options[names + 47]));
    }

    /// <summary>The screen's list holds every function that the server offers, and only those besides its six old names.</summary>
    [Fact]
    public void TheErrorScreenListsTheServersFunctions()
    {
        // The names come from the attribute on each server function, not from the method names.
        string[] offered = [.. WildQuarters.Server.MarkedMethods.With<WildQuarters.Server.ServerFunctionAttribute>().Select(found => found.Mark.Name)];
        string[] listed = Enum.GetNames<AllApis>();

        // A function newly marked on the server fails here until its exact name, case included, is
        // added to AllApis.
        Assert.Empty(offered.Except(listed, StringComparer.Ordinal));
        // These names are listed without a server function behind them. The result is sorted by
        // ordinal value, so the expected list must stay in that order.
        Assert.Equal(
            ["chestView", "getFieldMissionsMasterList", "getZooPassMasterDetails", "likeBulletinNews", "updateTotalRelocatedData", "viewLoginChestRewards"],
            listed.Except(offered, StringComparer.Ordinal).Order(StringComparer.Ordinal));
        // Pins two enum values, so a name inserted or removed in a way that shifts them is caught.
        Assert.Equal((0, 47), ((int)AllApis.sendFriendRequest, (int)AllApis.updateTotalRelocatedData));
    }
}
