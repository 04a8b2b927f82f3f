/*
 * Feeds a small credits sheet to the scrolling credits screen, steps it frame by frame and checks
 * the roll's height and the look of each line.
 */
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Screens;

public sealed class CreditsTests : UITest
{
    [Fact]
    public void TheCreditsRiseAndStartOverOnceTheyPassTheirLinesAndTheResetHeight()
    {
        var credits = Open<UICreditsScroll>("""
            Subject:
              extends: TestScreen
              components:
                UICreditsScroll:
                  replaces: UI
                  _labelTemplate: $Line
                  _AnchorObject: $Roll
                  _ScrollRate: 4
                  _NextLineOffset: 10
                  _ResetOffset: 2
                  _UnderlineTextColor: [0, 1, 1, 1]
                  _LabelSize: [120.7, 20.2]
              children:
                Roll: { rect: {} }
                Line: { use: TestWidget }
            """);
        // Hands the sheet straight to the load callback, so nothing is fetched. The fields of a
        // line are its text, bold and underline.
        credits.CreditsListReady("credits", ResourceLoadEvent.COMPLETE, 1, Credits("Zoo keepers|0|1", "|1|1", "Owls|0|0", "Animals|1|1", "Thanks|1|0"), null);
        Transform roll = Find<RectTransform>("Roll");

        var heights = new List<float>();
        for (int frame = 0; frame < 15; frame++)
        {
            Step();
            heights.Add(roll.LocalPosition.Y);
        }

        // Five lines at 10 each plus the reset offset of 2 make 52. The roll rises 4 a step, still
        // shows 52, and starts again from 0 on the next step.
        Assert.Equal([4, 8, 12, 16, 20, 24, 28, 32, 36, 40, 44, 48, 52, 0, 4], heights);
        // Underlined lines are headings: a bold one in its own colour; a bold line alone is only made larger.
        var line = new Vector2(120, 20);
        // The second line has both flags but no text, so it stays white. Label sizes lose their
        // fractions: 120.7 by 20.2 becomes 120 by 20.
        Assert.Equal(
            [("Label 0", Color.Cyan, line), ("Label 1", Color.White, line), ("Label 2", Color.White, line),
                ("Label 3", Color.Yellow, line), ("Label 4", Color.White, new Vector2(50))],
            roll.Children.Select(row => (row.Name, row.GetComponent<UIWidget>()!.pTextColor, row.GetComponent<UIWidget>()!.pSize)));
        // The template itself must stay hidden; only the labels made from it show.
        Assert.False(Widget("Line").pVisible);
    }

    /// <summary>
    /// Writes a spreadsheet with rows for field names, types, table name and records mark, then the
    /// lines. Data starts in the second column, because the first holds the row labels; each bar in
    /// a line starts a new cell.
    /// </summary>
    private static string Credits(params string[] lines) =>
        "<Workbook xmlns:ss='urn:sheet'><Worksheet><Table>"
        + "<Row><Cell><Data>Field ID</Data></Cell><Cell><Data>tfString</Data></Cell><Cell><Data>tfBold</Data></Cell>"
        + "<Cell><Data>tfUnderLine</Data></Cell></Row>"
        + "<Row><Cell><Data>Field Type</Data></Cell><Cell><Data>string</Data></Cell><Cell><Data>int</Data></Cell>"
        + "<Cell><Data>int</Data></Cell></Row>"
        + "<Row><Cell><Data>Table ID</Data></Cell><Cell><Data>tnCredits</Data></Cell></Row>"
        + "<Row><Cell><Data>Records</Data></Cell></Row>"
        + string.Concat(lines.Select(line => "<Row><Cell ss:Index='2'><Data>" + line.Replace("|", "</Data></Cell><Cell><Data>")
            + "</Data></Cell></Row>"))
        + "</Table></Worksheet></Workbook>";
}
