using System.Globalization;
using System.Xml;

namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    /// <summary>An open element of the document: it says which child elements it takes and what its end means.</summary>
    public abstract class Node(Node? inParent)
    {
        public Node? Parent { get; } = inParent;

        /// <summary>The node for a child element that starts here, or null to skip that element.</summary>
        public virtual Node? Add(XmlReader inReader) => null;

        public virtual void SetData(XmlReader inReader)
        {
        }

        public virtual void End(XmlReader inReader)
        {
        }

        /// <summary>The reader that the root of this node's chain belongs to.</summary>
        public TableXML? GetParser()
        {
            Node node = this;
            while (node.Parent != null)
                node = node.Parent;
            return (node as Root)?.Parser;
        }

        protected static bool Is(XmlReader inReader, string element) => inReader.Name == element;

        protected static int? ReadIndex(XmlReader inReader) =>
            inReader.GetAttribute("ss:Index") is { } index ? int.Parse(index, CultureInfo.InvariantCulture) : null;
    }

    public sealed class Root(TableXML inParser) : Node(null)
    {
        public TableXML Parser { get; } = inParser;

        public override Node? Add(XmlReader inReader) => Is(inReader, "Workbook") ? new Workbook(this) : null;
    }

    public sealed class Workbook(Node inParent) : Node(inParent)
    {
        public override Node? Add(XmlReader inReader) => Is(inReader, "Worksheet") ? new Worksheet(this) : null;
    }

    public sealed class Worksheet(Node inParent) : Node(inParent)
    {
        public override Node? Add(XmlReader inReader) => Is(inReader, "Table") ? new Table(this) : null;
    }

    public sealed class Table(Node inParent) : Node(inParent)
    {
        public int rowIndex;

        /// <summary>A row written as an empty tag is counted and not entered.</summary>
        public override Node? Add(XmlReader inReader)
        {
            if (!Is(inReader, "Row"))
                return null;
            rowIndex = ReadIndex(inReader) ?? rowIndex + 1;
            if (inReader.IsEmptyElement)
                return null;
            TableXML parser = GetParser()!;
            return new Row(this, rowIndex, isRecord: parser.mMode == ParseMode.RECORDS && parser.tableValid);
        }
    }

    /// <summary>What has been gathered from the row being read.</summary>
    public sealed class Row(Node inParent, int inIndex, bool isRecord) : Node(inParent)
    {
        public readonly int index = inIndex;
        public readonly List<RecordValue>? recValues = isRecord ? [] : null;
        public int cellIndex;
        public string propKey = "";
        public bool commentFound;

        /// <summary>A cell written as an empty tag is counted and not entered.</summary>
        public override Node? Add(XmlReader inReader)
        {
            if (!Is(inReader, "Cell"))
                return null;
            cellIndex = ReadIndex(inReader) ?? cellIndex + 1;
            return inReader.IsEmptyElement ? null : new Cell(this, cellIndex, GetParser()!.FindField(cellIndex));
        }

        public override void End(XmlReader inReader) => GetParser()!.EndRow(this);
    }

    public sealed class Cell(Row inParent, int inIndex, int inField) : Node(inParent)
    {
        public readonly int index = inIndex;

        /// <summary>The position in the schema of the field whose columns take this cell, or -1.</summary>
        public readonly int field = inField;

        public string data = "";

        public override Node? Add(XmlReader inReader) => Is(inReader, "Data") ? new Data(this) : null;

        public override void End(XmlReader inReader) => GetParser()!.EndCell(inParent, this);
    }

    /// <summary>Of several pieces of text, the last is the cell's.</summary>
    public sealed class Data(Cell inParent) : Node(inParent)
    {
        public override void SetData(XmlReader inReader) => inParent.data = inReader.Value;
    }
}
