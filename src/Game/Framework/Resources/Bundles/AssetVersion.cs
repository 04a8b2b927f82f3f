using System.Xml.Serialization;

namespace ZUVoriv.Resource;

/// <summary>One file of the version list, and the rule for choosing its variant for a locale.</summary>
public class AssetVersion
{
    [XmlAttribute("N")]
    public string AssetName = "";

    [XmlElement("V")]
    public Variant[]? Variants;

    public static AssetVersion CreateDefault(string assetName) => new() { AssetName = assetName, Variants = [new Variant()] };

    /// <summary>The locale's own variant, else the last default one.</summary>
    public Variant? GetClosestVariant(string locale)
    {
        string wanted = locale.Equals(ResourceManager.DEFAULT_VARIANT, StringComparison.OrdinalIgnoreCase) ? "" : locale;
        return Variants?.FirstOrDefault(variant => wanted.Equals(variant.Locale, StringComparison.OrdinalIgnoreCase))
            ?? Variants?.LastOrDefault(variant => string.IsNullOrEmpty(variant.Locale));
    }

    /// <summary>A locale's file is name.locale.extension.</summary>
    public string GetAssetNameForLocale(string locale)
    {
        string? variantLocale = GetClosestVariant(locale)?.Locale;
        int dot = AssetName.LastIndexOf('.');
        return string.IsNullOrEmpty(variantLocale)
            ? AssetName
            : AssetName.Insert(dot < 0 ? AssetName.Length : dot, "." + variantLocale);
    }

    public float GetFileSize(string locale) => GetClosestVariant(locale)?.FileSize ?? 0;

    public int GetVersion(string locale) => GetClosestVariant(locale)?.Version ?? 0;

    /// <summary>The file in one locale; an empty locale is the default.</summary>
    public class Variant
    {
        [XmlAttribute("L")]
        public string Locale = "";

        [XmlAttribute("N")]
        public int Version;

        [XmlAttribute("S")]
        public float FileSize;
    }
}
