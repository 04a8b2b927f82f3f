using System.Xml;

namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    public sealed class Cell(Row inParent, int inIndex, int inField) : Node(inParent)
    {
        public readonly int index = inIndex;

        /// <summary>The position in the schema of the field whose columns take this cell, or -1.</summary>
        public readonly int field = inField;

        public string data = "";

        public override Node? Add(XmlReader inReader) => Is(inReader, "Data") ? new Data(this) : null;

        public override void End(XmlReader inReader) => GetParser()!.EndCell(inParent, this);
    }
}
