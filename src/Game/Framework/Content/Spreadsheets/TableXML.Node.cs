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
}
