using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>A locale that the product supports, with the language ids that map to it.</summary>
public sealed class Locale
{
    public string ID = "en-US";
    [XmlElement] public List<string> Variant = [];

    public bool Serves(string language) => ID.Length > 0 && Variant.Count > 0 && (ID == language || Variant.Contains(language));
}
