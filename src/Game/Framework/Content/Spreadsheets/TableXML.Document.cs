using System.Globalization;
using System.Xml;

namespace ZUVoriv.Content.Util;

// The walk through a workbook's elements, down to the text of each cell.
public partial class TableXML
{
    private static readonly XmlReaderSettings mSettings = new() { DtdProcessing = DtdProcessing.Ignore, CloseInput = true };

    /// <summary>False when reading stopped early; what was reported until then stands.</summary>
    public bool LoadString(string? fileData) => Parse(() => new StringReader(fileData?.TrimStart('\uFEFF') ?? ""));

    public bool LoadFile(string fileName) => Parse(() => File.OpenText(fileName));

    private bool Parse(Func<TextReader> open)
    {
        mMode = ParseMode.NONE;
        tableValid = false;
        mSchema.Clear();
        try
        {
            using var reader = XmlReader.Create(open(), mSettings);
            ReadWorkbook(reader);
            return true;
        }
        catch (Exception error) when (
            error is XmlException or FormatException or OverflowException or IOException or UnauthorizedAccessException
                or ArgumentException)
        {
            return false;
        }
    }

    private void ReadWorkbook(XmlReader reader)
    {
        reader.MoveToContent();
        if (reader.Name == "Workbook")
            ForEach(reader, "Worksheet", () => ForEach(reader, "Table", () => ForEach(reader, "Row", () => ReadRow(reader))));

        // Damage after the last row must be noticed too.
        while (reader.Read())
        {
        }
    }

    private void ReadRow(XmlReader reader)
    {
        _ = ReadIndex(reader);
        if (reader.IsEmptyElement)
            return;

        var row = new Row(isRecord: mMode == ParseMode.RECORDS && tableValid);
        ForEach(reader, "Cell", () =>
        {
            row.cellIndex = ReadIndex(reader) ?? row.cellIndex + 1;
            if (!reader.IsEmptyElement)
                EndCell(row, ReadCellText(reader));
        });
        EndRow(row);
    }

    private static int? ReadIndex(XmlReader reader) =>
        reader.GetAttribute("ss:Index") is { } index ? int.Parse(index, CultureInfo.InvariantCulture) : null;

    private static string ReadCellText(XmlReader reader)
    {
        string text = "";
        ForEach(reader, "Data", () => ForEachChild(reader, () =>
        {
            if (reader.NodeType == XmlNodeType.Text)
                text = reader.Value;
        }));
        return text;
    }

    private static void ForEach(XmlReader reader, string element, Action read) => ForEachChild(reader, () =>
    {
        if (reader.NodeType == XmlNodeType.Element && reader.Name == element)
            read();
    });

    /// <summary>Visits the nodes directly inside the current element and leaves the reader on its end.</summary>
    private static void ForEachChild(XmlReader reader, Action visit)
    {
        if (reader.IsEmptyElement)
            return;
        int childDepth = reader.Depth + 1;
        while (reader.Read() && reader.Depth >= childDepth)
        {
            if (reader.Depth == childDepth)
                visit();
        }
    }
}
