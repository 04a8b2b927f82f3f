/*
 * Takes the Table children of a sheet, each of which counts its rows afresh.
 */
using System.Xml;

namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    public sealed class Worksheet(Node inParent) : Node(inParent)
    {
        public override Node? Add(XmlReader inReader) => Is(inReader, "Table") ? new Table(this) : null;
    }
}
