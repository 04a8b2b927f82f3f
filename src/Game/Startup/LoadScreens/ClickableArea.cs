using System.Xml.Serialization;

namespace ZUVoriv.Startup;

/// <summary>A rectangle of a load-screen picture that opens a web page; in pixels from the top left of the screen.</summary>
public sealed class ClickableArea
{
    [XmlAttribute] public int X;
    [XmlAttribute] public int Y;
    [XmlAttribute] public int Width;
    [XmlAttribute] public int Height;
    public string URL = "";

    /// <summary>The rectangle, with its top measured from the top of the screen.</summary>
    [XmlIgnore]
    public Rect _ClickableArea => new(X, Y, Width, Height);

    public bool Contains(Vector2 point) => _ClickableArea.Contains(point);
}
