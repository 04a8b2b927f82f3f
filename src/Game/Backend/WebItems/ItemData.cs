/*
 * Holds a catalogue item as read from XML and answers questions about it. The lookups search the
 * attribute, category, relationship and texture arrays on each call, and a null array counts as
 * empty. Bundles and prizes are both relationships, told apart by Type: Related picks the links
 * and IdsOrNone turns them into ids. GetBundledItems feeds LoadBundledItems, and the two costs are
 * the base for the sale prices.
 */
using System.Globalization;
using System.Xml.Serialization;

namespace ZUVoriv.Item;

/// <summary>A catalogue item of the web services.</summary>
[XmlRoot("I")]
public sealed partial class ItemData
{
    private const string BundleRelation = "Bundle";
    private const string PrizeRelation = "Prize";

    /// <summary>
    /// Fixed, so that dates and decimals from the server read alike whatever culture the machine is
    /// set to.
    /// </summary>
    private static readonly CultureInfo DateCulture = CultureInfo.GetCultureInfo("en-US");

    [XmlElement("an")] public string? AssetName;
    /// <summary>
    /// Arrays are filled from repeated elements and stay null when none came, hence the null checks
    /// in the methods below.
    /// </summary>
    [XmlElement("at")] public ItemAttribute[]? Attribute;
    [XmlElement("c")] public ItemDataCategory[]? Category;
    [XmlElement("ct")] public int Cost;
    [XmlElement("ct2")] public int CashCost;
    [XmlElement("cp")] public int CreativePoints;
    [XmlElement("d")] public string? Description;
    [XmlElement("icn")] public string? IconName;

    /// <summary>The most units that an inventory may hold; 0 or less for no limit.</summary>
    [XmlElement("im")] public int InventoryMax;

    /// <summary>
    /// AddToCache files the item under this id.
    /// </summary>
    [XmlElement("id")] public int ItemID;
    [XmlElement("itn")] public string? ItemName;
    [XmlElement("itnp")] public string? ItemNamePlural;
    [XmlElement("l")] public bool Locked;
    [XmlElement("g")] public string? Geometry2;
    [XmlElement("ro")] public ItemDataRollover? Rollover;
    [XmlElement("rid")] public int? RankId;
    [XmlElement("r")] public ItemDataRelationship[]? Relationship;
    [XmlElement("s")] public bool Stackable;
    [XmlElement("as")] public bool AllowStacking;

    /// <summary>The percentage of the cost that a sale pays back.</summary>
    [XmlElement("sf")] public int SaleFactor;

    [XmlElement("t")] public ItemDataTexture[]? Texture;
    [XmlElement("u")] public int Uses;
    [XmlElement("is")] public ItemState[]? ItemStates;
    [XmlElement("av")] public ItemAvailability[]? Availability;
    [XmlElement("rtid")] public int RewardTypeID;
    [XmlElement("p")] public int? Points;

    [XmlIgnore] public bool IsNew;
    /// <summary>
    /// Any value up to 0 counts as not popular.
    /// </summary>
    [XmlIgnore] public int PopularRank = -1;

    public bool pIsPopular => PopularRank > 0;

    public bool HasCategory(int categoryID) => Category?.Any(category => category.CategoryId == categoryID) ?? false;

    public bool HasAttribute(string key) => Attribute?.Any(attribute => attribute.Key == key) ?? false;

    /// <summary>The first value under the key that is a <typeparamref name="T"/>.</summary>
    public T GetAttribute<T>(string key, T defaultValue) where T : IParsable<T>
    {
        // An unreadable value is passed over, so a later attribute with the same key can still
        // count.
        foreach (var attribute in Attribute?.Where(each => each.Key == key) ?? [])
        {
            // bool.TryParse takes only the words true and false, so short forms such as "1" or "t"
            // are spelled out first.
            string text = typeof(T) == typeof(bool) ? SpellOut(attribute.Value) : attribute.Value;
            if (T.TryParse(text, DateCulture, out T? value))
            {
                return value;
            }
        }

        return defaultValue;
    }

    /// <summary>
    /// IsNew is not part of the XML, so reading the item does not set it; it follows the "New"
    /// attribute only once this has run.
    /// </summary>
    public void CheckNewState() => IsNew = GetAttribute("New", false);

    /// <summary>Null without a readable "ExpireDate", which is a date, a comma and a frequency.</summary>
    public ExpireData? GetExpireData() =>
        GetAttribute("ExpireDate", "").Split(',') is [var date, var frequency, ..]
        && DateTime.TryParse(date, DateCulture, out var expires) && int.TryParse(frequency, out int every)
            ? new ExpireData { mExpireDate = expires, mFrequency = every }
            : null;

    /// <summary>
    /// Looks at the first relationship only; a GroupChild link further on does not count.
    /// </summary>
    public bool IsSubPart() => Relationship is [{ Type: "GroupChild" }, ..];

    /// <summary>
    /// Gives 0 when no link has this type, and the first one's id when several do.
    /// </summary>
    public int GetIDFromRelationship(string type) => Related(type).FirstOrDefault()?.ItemId ?? 0;

    public bool IsBundleItem() => Related(BundleRelation).Any();

    public bool IsPrizeItem() => Related(PrizeRelation).Any();

    /// <summary>
    /// Null rather than an empty list when there are none; LoadBundledItems relies on this to skip
    /// loading.
    /// </summary>
    public List<int>? GetBundledItems() => IdsOrNone(Related(BundleRelation));

    public List<int>? GetPrizes() => IdsOrNone(Related(PrizeRelation));

    /// <summary>Rarest first.</summary>
    public List<int>? GetPrizesSorted() => IdsOrNone(Related(PrizeRelation).OrderBy(prize => prize.Weight));

    /// <summary>
    /// Gives -1 without prizes. Index 0 exists because IdsOrNone gives null in place of an empty
    /// list. Of weights 5, 1 and 3, the prize with weight 1 is chosen.
    /// </summary>
    public int GetRarestPrize() => GetPrizesSorted()?[0] ?? -1;

    public ItemDataTexture? FindTextureByTypeName(string type) =>
        Texture?.FirstOrDefault(texture => texture.TextureTypeName == type);

    /// <summary>
    /// Never null, so GetTextureNameNoPath can split it: "root/bundle/asset" becomes
    /// "bundle/asset", and any other number of parts gives "".
    /// </summary>
    public string GetTextureName(string type) => FindTextureByTypeName(type)?.TextureName ?? "";

    /// <summary>The texture's address without its root.</summary>
    public string GetTextureNameNoPath(string type) =>
        GetTextureName(type).Split('/') is [_, var bundle, var asset] ? $"{bundle}/{asset}" : "";

    /// <summary>
    /// Logs at error level though nothing has failed; it only reads the fields, and null arrays
    /// print as empty.
    /// </summary>
    public void DumpData() => VTDebug.LogError($"""
        Item {ItemID}: {ItemName} ({ItemNamePlural}), asset {AssetName}, icon {IconName}, second geometry {Geometry2}
        {Description}
        Roll-over: {Rollover?.Bundle} {Rollover?.DialogName}
        Textures: {string.Join(", ", Texture?.Select(each => $"{each.TextureTypeName} {each.TextureName}") ?? [])}
        Categories: {string.Join(", ", Category?.Select(each => $"{each.CategoryId} {each.CategoryName}") ?? [])}
        Relationships: {string.Join(", ", Relationship?.Select(each => $"{each.Type} {each.ItemId}") ?? [])}
        Rank {RankId}, locked {Locked}, cost {Cost}, uses {Uses}, at most {InventoryMax}, creative points {CreativePoints}
        """);

    /// <summary>
    /// Matches whole values only; any other text goes on to the parser unchanged.
    /// </summary>
    private static string SpellOut(string flag) => flag switch
    {
        "t" or "T" or "1" => bool.TrueString,
        "f" or "F" or "0" => bool.FalseString,
        _ => flag,
    };

    /// <summary>
    /// The pattern needs at least one id: a list of 7 and 9 passes, an empty one becomes null.
    /// </summary>
    private static List<int>? IdsOrNone(IEnumerable<ItemDataRelationship> links) =>
        links.Select(link => link.ItemId).ToList() is [_, ..] ids ? ids : null;

    /// <summary>
    /// Compares Type exactly, case included, and keeps the order in which the links came.
    /// </summary>
    private IEnumerable<ItemDataRelationship> Related(string type) => Relationship?.Where(link => link.Type == type) ?? [];
}
