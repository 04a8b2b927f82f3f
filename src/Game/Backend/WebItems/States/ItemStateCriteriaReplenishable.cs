using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>The item regains uses while in the state.</summary>
public sealed class ItemStateCriteriaReplenishable : ItemStateCriteria
{
    public bool ApplyRank;
    public int? PointTypeID;
    [XmlElement] public ReplenishableRate[]? ReplenishableRates;
}
