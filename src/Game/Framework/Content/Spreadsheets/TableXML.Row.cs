using System.Xml;

namespace ZUVoriv.Content.Util;

public partial class TableXML
{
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
}
