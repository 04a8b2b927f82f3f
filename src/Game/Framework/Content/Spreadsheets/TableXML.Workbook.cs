/*
 * Takes the Worksheet children of a workbook; the walk skips its other elements whole.
 */
using System.Xml;

namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    public sealed class Workbook(Node inParent) : Node(inParent)
    {
        public override Node? Add(XmlReader inReader) => Is(inReader, "Worksheet") ? new Worksheet(this) : null;
    }
}
