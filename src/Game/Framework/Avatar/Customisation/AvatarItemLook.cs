using ZUVoriv.Item;

namespace ZUVoriv.Avatar;

/// <summary>
/// What a catalogue item puts on the keeper, whatever it is called or costs: its models, its pictures and the members
/// that it brings along. Two items of one look are one thing to the player.
/// </summary>
public static class AvatarItemLook
{
    private const string MemberRelation = "GroupParent";

    /// <summary>Whether both items dress the keeper alike; an item that puts on nothing is like no other.</summary>
    public static bool IsSame(ItemData a, ItemData b) =>
        a.ItemID == b.ItemID
        || (DressesAnything(a)
            && string.Equals(a.AssetName, b.AssetName, StringComparison.Ordinal)
            && string.Equals(a.Geometry2 ?? "", b.Geometry2 ?? "", StringComparison.Ordinal)
            && Pictures(a).SequenceEqual(Pictures(b))
            && Members(a).SequenceEqual(Members(b)));

    private static bool DressesAnything(ItemData item) => !string.IsNullOrEmpty(item.AssetName) || item.Texture is [_, ..];

    private static IEnumerable<string> Pictures(ItemData item) =>
        (item.Texture ?? []).Select(texture => texture.TextureTypeName + " " + texture.TextureName).Order(StringComparer.Ordinal);

    private static IEnumerable<int> Members(ItemData item) =>
        (item.Relationship ?? []).Where(relation => relation.Type == MemberRelation).Select(relation => relation.ItemId).Order();
}
