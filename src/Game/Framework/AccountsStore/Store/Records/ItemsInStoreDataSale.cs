/*
 * Describes one sale by its modifier, dates and the items and categories it covers; StoreData
 * gives it to an item that either list names.
 */
using System.Xml.Serialization;
using ZUVoriv.Core;

namespace ZUVoriv.Store;

/// <summary>A sale, which takes a fraction off the price of some items or categories.</summary>
[XmlRoot("SL")]
public sealed class ItemsInStoreDataSale
{
    [XmlElement("pcid")] public int PriceChangeId;
    [XmlElement("m")] public float Modifier;
    [XmlElement("ic")] public string? Icon;
    [XmlElement("rid")] public int? RankId;
    [XmlElement("iids")] public int[]? ItemIDs;
    [XmlElement("cids")] public int[]? CategoryIDs;
    [XmlElement("sd")] public DateTime? StartDate;
    [XmlElement("ed")] public DateTime? EndDate;

    /// <summary>
    /// Also true before the start. A null date compares as false, so it leaves that side open.
    /// </summary>
    public bool IsOutdated() => ServerTime.pCurrentTime < StartDate || ServerTime.pCurrentTime > EndDate;

    public bool HasCategory(int inCategoryID) => CategoryIDs?.Contains(inCategoryID) ?? false;
}
