using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>A criterion that ends a state. Each kind is written under its own type name.</summary>
[XmlInclude(typeof(ItemStateCriteriaLength))]
[XmlInclude(typeof(ItemStateCriteriaConsumable))]
[XmlInclude(typeof(ItemStateCriteriaReplenishable))]
[XmlInclude(typeof(ItemStateCriteriaOverride))]
[XmlInclude(typeof(ItemStateCriteriaSpeedUpItem))]
[XmlInclude(typeof(ItemStateCriteriaExpiry))]
public class ItemStateCriteria
{
    public ItemStateCriteriaType Type = ItemStateCriteriaType.Length;
}
