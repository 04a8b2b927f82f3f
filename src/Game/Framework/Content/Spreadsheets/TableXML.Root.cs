/*
 * Anchors the chain of open nodes to its parser and takes only Workbook as the document element.
 */
using System.Xml;

namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    public sealed class Root(TableXML inParser) : Node(null)
    {
        public TableXML Parser { get; } = inParser;

        public override Node? Add(XmlReader inReader) => Is(inReader, "Workbook") ? new Workbook(this) : null;
    }
}
