/*
 * Checks how TableXMLReader turns a spreadsheet's XML into tables. Workbook builds the document
 * from rows of cells separated by bars, where the first cell is a marker and the others hold field
 * names, types or values. The tests load it and compare the tables' records as text. Field rows
 * set the layout for the Table ID rows after them, and values are taken only after a Records row.
 * One reader keeps its tables over several loads.
 */
using System.Globalization;
using ZUVoriv.Content.Util;

namespace WildQuarters.Game.Tests.Framework.Content;

public class SpreadsheetTests : GameTest
{
    private readonly TableXMLReader mReader = new();

    [Fact]
    public void MarkerRowsLayOutTables()
    {
        // German writes a decimal comma, so numbers such as 1.5 come out right only if the reader
        // ignores the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        // Columns left blank after ages and sizes continue those lists: 4, a gap and 6 give [4,6],
        // and 1.5 with 2.5 gives [1.5,2.5]. The field speed has no type, so it is dropped with its
        // 9. A cell that starts with // ends its row, which keeps the 8 out of owl's ages, and
        // EndRecords shuts out the ghost.
        bool read = mReader.LoadString(Workbook(
            "Schema ID|animals",
            "Field ID|name|ages|||speed|home|sizes",
            "Field Type|key|[int]||||vector|[float]",
            "Table ID|tnAnimals",
            "//-Prop|version|3",
            "Records",
            "|zebra|4||6|9|[1.5,2]|1.5|||2.5",
            "// old rows|lion|4",
            "label|owl|2|// no more|8",
            "Table ID|tnEmpty",
            "Records",
            "EndRecords",
            "|ghost"));

        // Set back before the comparisons, because the records' text also contains decimal
        // numbers.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.True(read);
        Assert.Equal("XML contains {[tnAnimals],[tnEmpty],}", mReader.ToString());
        Assert.Equal(
            ["rec:0[zebra,[4,6],<1.5, 2, 0>,[1.5,2.5]]", "rec:1[owl,[2],<0, 0, 0>,[]]"],
            mReader["tnAnimals"]!.Select(record => record.ToString()));
        Assert.Empty(mReader["tnEmpty"]!);
        Assert.Contains("ERROR: Field speed type =NONE to table tnAnimals!", Messages(LogSeverity.Info));
    }

    [Fact]
    public void RecordsOutsideAValidTableAreIgnoredAndALaterDocumentAddsItsTables()
    {
        // The Table ID without a name opens no table, so "lost" has nowhere to go, and a second
        // Records row does not reopen "first" for "dropped".
        Assert.True(mReader.LoadString(Workbook(
            "Field ID|n|n",
            "Field Type|string|string",
            "Table ID",
            "Records",
            "|lost",
            "Table ID|first",
            "Records",
            "|zebra|owl",
            "Records",
            "|dropped")));
        Assert.True(mReader.LoadString(Workbook("Field ID|n", "Field Type|int", "Table ID|first", "Records", "|7")));

        Assert.Equal("XML contains {[first],[first],}", mReader.ToString());
        // Two tables now share this name and the earlier one is returned, as its two fields show.
        Table first = mReader["first"]!;
        Assert.Equal(["n", "n"], Enumerable.Range(0, first.GetFieldCount()).Select(field => first.GetFieldUserData(field)));
        // Both columns are called n, so both values go to the first field of that name: owl
        // replaces zebra and the second field stays null.
        Assert.Equal(["rec:0[owl,null]"], first.Select(record => record.ToString()));
    }

    /// <summary>
    /// The cases are a text that is no number, a number below a uint's range, a cell whose text
    /// sits in a foreign element, and a tag left open.
    /// </summary>
    [Theory]
    [InlineData(">222<", ">many<")]
    [InlineData(">222<", ">-1<")]
    [InlineData("<Data>222</Data>", "<ss:Data>222</ss:Data>")]
    [InlineData("222</Data>", "222")]
    public void DamageStopsTheReadingAndKeepsWhatCameBefore(string good, string bad)
    {
        string document = Workbook("Field ID|n", "Field Type|uint", "Table ID|t", "Records", "|111", "|222", "|333");

        Assert.False(mReader.LoadString(document.Replace(good, bad)));

        Assert.Equal(111u, mReader["t"]![0]["n"]);
        // The damage is in the middle row: 111 before it is kept, and 333 after it must not have
        // been read.
        Assert.Equal(-1, mReader["t"]!.FindRecord(0, 0, 333u));
    }

    /// <summary>A vector is up to three numbers, with or without brackets; the ones left out are 0.</summary>
    [Theory]
    [InlineData("[1.5,2,3]", "<1.5, 2, 3>")]
    [InlineData("[4]", "<4, 0, 0>")]
    [InlineData("1,2,3", "<1, 2, 3>")]
    public void AVectorIsUpToThreeNumbers(string cell, string vector)
    {
        Assert.True(mReader.LoadString(Workbook("Field ID|at", "Field Type|vector", "Table ID|t", "Records", "|" + cell)));
        Assert.Equal($"rec:0[{vector}]", mReader["t"]![0].ToString());
    }

    /// <summary>A property's key reaches the reader in capitals, its value as written.</summary>
    [Fact]
    public void APropertysKeyArrivesInCapitals()
    {
        var reader = new PropertyReader();
        Assert.True(reader.LoadString(Workbook("Field ID|n", "Field Type|int", "Table ID|t", "//-Prop|Version|Three b")));
        Assert.Equal(["VERSION=Three b"], reader.Heard);
    }

    [Fact]
    public void OtherDocumentsYieldNoTable()
    {
        // Well-formed XML without a workbook counts as read, though it yields nothing; an empty
        // text and a missing file count as failures.
        Assert.True(mReader.LoadString("<Shelf><Table /></Shelf>"));
        Assert.False(mReader.LoadString(""));
        Assert.False(mReader.LoadFile(Path.Combine(Application.DataFolder, "missing.xml")));
        Assert.Empty(mReader);
    }

    /// <summary>
    /// Only the workbook's own elements are entered: anything else is passed over with all it holds, a cell's column
    /// follows the last one given, and of a cell's pieces of text the last is kept.
    /// </summary>
    [Fact]
    public void TheReaderEntersOnlyTheWorkbooksElements()
    {
        // The first cell is placed in column 10, so the next three fall in 11, 12 and 13. Fields a
        // and b are columns 11 and 13, which take "last" and "far". Had the cell inside Note been
        // counted, the later ones would have shifted.
        string row = "<Row><Cell ss:Index='10'><Data>x</Data></Cell><Note><Cell><Data>lost</Data></Cell></Note>"
            + "<Cell><Data>first<!-- note -->last</Data><ss:Data>rich</ss:Data></Cell><Cell /><Cell><Data>far</Data></Cell></Row>";
        string document = Workbook("Field ID||||||||||a||b", "Field Type||||||||||string||string", "Table ID|t", "Records")
            .Replace("</Table>", row + "</Table>");

        Assert.True(mReader.LoadString(document));
        Assert.Equal(["rec:0[last,far]"], mReader["t"]!.Select(record => record.ToString()));

        var root = new TableXML.Root(mReader);
        // Each node is built on its parent, and GetParser on the innermost one must lead back to
        // the reader given to the root.
        var data = new TableXML.Data(new TableXML.Cell(new TableXML.Row(new TableXML.Table(new TableXML.Worksheet(new TableXML.Workbook(root))), 1, false), 1, -1));
        Assert.Same(mReader, data.GetParser());
    }

    /// <summary>As a spreadsheet program writes it: empty cells are left out, and the next one says its column.</summary>
    private static string Workbook(params string[] rows)
    {
        // An index is written only after a gap and counts from 1: "|zebra" becomes a single cell
        // with index 2. Texts go in unescaped, so a row must not contain & or <.
        static string Cells(string[] cells) => string.Concat(cells.Select((text, i) => text == ""
            ? ""
            : $"<Cell{(i > 0 && cells[i - 1] == "" ? $" ss:Index='{i + 1}'" : "")}><Data>{text}</Data></Cell>"));

        // The row inside Styles and the empty first row are there to be passed over without
        // effect.
        return "<Workbook xmlns:ss='urn:sheet'><Styles><Row /></Styles><Worksheet><Table><Row />"
            + string.Join('\n', rows.Select(row => $"<Row>{Cells(row.Split('|'))}</Row>"))
            + "</Table></Worksheet></Workbook>";
    }

    /// <summary>Writes down the properties that the document gives.</summary>
    private sealed class PropertyReader : TableXMLReader
    {
        public List<string> Heard { get; } = [];

        protected override int OnPropertyValue(string key, string value)
        {
            Heard.Add($"{key}={value}");
            return 0;
        }
    }
}
