using System.Xml.Serialization;

namespace ZUVoriv.Locale;

/// <summary>A text for the player: looked up in the string table by id, with a default to fall back on.</summary>
public class LocaleString(string text)
{
    /// <summary>The string table's id; 0 always shows the text below.</summary>
    [XmlElement("ID")]
    public int _ID;

    [XmlElement("Text")]
    public string _Text = text;

    public LocaleString() : this("")
    {
    }

    public string GetLocalizedString() => StringTable.GetStringData(_ID, _Text);
}
