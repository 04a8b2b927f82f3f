/*
 * Carries the locale's name to the web service; LocaleService sets only Locale, so the ids go out
 * with their zero defaults.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Locale;

/// <summary>Asks for the texts of one locale.</summary>
[XmlRoot("GetLocaleRequest")]
public class GetLocaleRequest
{
    [XmlElement("Locale")]
    public string? Locale;

    [XmlElement("UserID")]
    public Guid UserID;

    [XmlElement("ProductID")]
    public int ProductID;

    [XmlElement("ProductGroupID")]
    public int ProductGroupID;
}
