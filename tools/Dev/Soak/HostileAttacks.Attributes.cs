using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>An inventory's attributes filled with letters outside the basic plane, each of which is stored in four bytes.</summary>
internal sealed partial class HostileAttacks
{
    private const string WideAttributesName = "attributes of letters outside the basic plane";

    private const int WideAttributesAddress = 201;

    private string? FillAttributesWithWideLetters(int address)
    {
        var (token, userId) = NewZooPlayer(address);
        var (_, body) = PostSigned(address, token, "SetCommonInventory",
            ("commonInventoryRequestXml", $"<ArrayOfCommonInventoryRequest>{string.Concat(WebItemIds().Take(80).Select(id =>
                $"<CommonInventoryRequest><iid>{id}</iid><q>1</q></CommonInventoryRequest>"))}</ArrayOfCommonInventoryRequest>"),
            ("ContainerId", "1"));
        string owls = string.Concat(Enumerable.Repeat("\U0001F989", (WebInventoryOperations.LongestAttributes - 100) / 2));
        string pairs = $"<ArrayOfPair><Pair><PairKey>k</PairKey><PairValue>{owls}</PairValue></Pair></ArrayOfPair>";
        List<string> entries = [.. body.Split("<cid>").Skip(1).Select(part => part.Split('<')[0])];
        int taken = entries.Count(entry => PostSigned(
            address, token, "SetCommonInventoryAttribute", ("commonInventoryID", entry), ("pairxml", pairs)).Status == 200);
        int bytes = Scalar($"SELECT IFNULL(SUM(LENGTH(CAST(attributes AS BLOB))), 0) FROM web_items WHERE user_id = {userId}");
        report.Print($"{WideAttributesName}: {taken} of {entries.Count} entries took {owls.Length} UTF-16 units of owls; "
            + $"{bytes} bytes stored, of {WebInventoryOperations.MostAttributeBytes}");
        return Faults(
            entries.Count < 40 ? $"only {entries.Count} entries were made" : "",
            bytes > WebInventoryOperations.MostAttributeBytes ? $"{bytes} bytes of attributes were stored" : "");
    }
}
