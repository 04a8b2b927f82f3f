using System.Xml.Serialization;

namespace ZUVoriv.IAP;

/// <summary>The in-app products of one kind.</summary>
public sealed class IAPItemCategory
{
    public IAPCategoryType CategoryType;
    public string? CategoryName;
    [XmlElement] public IAPItemData[] ItemData = [];
}
