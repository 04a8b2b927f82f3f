using System.Xml;

namespace ZUVoriv.Content.Util;

public partial class TableXML
{
    /// <summary>Of several pieces of text, the last is the cell's.</summary>
    public sealed class Data(Cell inParent) : Node(inParent)
    {
        public override void SetData(XmlReader inReader) => inParent.data = inReader.Value;
    }
}
