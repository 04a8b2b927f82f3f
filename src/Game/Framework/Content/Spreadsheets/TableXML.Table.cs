/*
 * Numbers the rows of one sheet table and opens a node for each row that has content.
 */
using System.Xml;

namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    public sealed class Table(Node inParent) : Node(inParent)
    {
        public int rowIndex;

        /// <summary>A row written as an empty tag is counted and not entered.</summary>
        public override Node? Add(XmlReader inReader)
        {
            if (!Is(inReader, "Row"))
                return null;
            // An explicit index moves the count: after row 2, a row marked 5 is row 5 and the next
            // unmarked one is 6.
            rowIndex = ReadIndex(inReader) ?? rowIndex + 1;
            if (inReader.IsEmptyElement)
                return null;
            TableXML parser = GetParser()!;
            // This is decided as the row opens, so the row that holds the Records marker gathers
            // no values itself.
            return new Row(this, rowIndex, isRecord: parser.mMode == ParseMode.RECORDS && parser.tableValid);
        }
    }
}
