/*
 * Answers the game's requests on a user's common inventory. An operation reads its form, finds
 * entries through a WebInventory, takes items, prices, links and states from WebCatalogue, and
 * moves money through WebWallet. Set and Purchase work in the container that the form names; the
 * operations from Redeem on use the default one, though an entry looked up by its id is found in
 * whichever container. A broken rule throws a Refusal, while Use and SetNextState also have
 * answers of their own for a step that can't be taken.
 */
using System.Text;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Reading, changing, buying into and selling out of the common inventory.</summary>
internal static class WebInventoryOperations
{
    private const string Container = "ContainerId";
    private const string ParentAttribute = "Parent";
    private const int CashCurrency = 2;
    /// <summary>
    /// The reward type an item falls back on when it names none, and the one whose rank comes from
    /// the zoo.
    /// </summary>
    private const int RankPoints = 1;
    /// <summary>
    /// Counted in the ids sent, before bundles are opened: a bundle of five things is one.
    /// </summary>
    private const int MostUnitsBought = 99;

    /// <summary>The attributes of one entry, as their XML: far more than the few pairs that the game keeps on one.</summary>
    public const int LongestAttributes = 8 * 1024;

    /// <summary>
    /// The attributes of all one user's entries together, in the bytes that they take in the database, which keeps text as
    /// UTF-8: what fills the disk is what is counted, whatever the letters.
    /// </summary>
    public const int MostAttributeBytes = 256 * 1024;

    /// <summary>A parent's or guest's token reads what the family shares; any other token its owner's own.</summary>
    [WebOperation(WebServicePaths.Content, "GetCommonInventory")]
    private static XElement Get(WebCall call) =>
        FamilyAccounts.AccountOf(call.Call, call.Token) is { } account
            ? Describe(call, FamilyAccounts.SharedUser(call.Call, account))
            : Describe(call, call.UserId);

    /// <summary>
    /// An entry whose item has left the catalogue is passed over, as Find gives null where Get
    /// would refuse the whole list. Null attributes add nothing to the element.
    /// </summary>
    private static XElement Describe(WebCall call, string userId) => new(
        "CI",
        new XElement("uid", userId),
        from entry in new WebInventory(call.Call, userId, call.Value<int>(Container)).Entries
        let item = WebCatalogue.Find(call.Call, entry.ItemId, "i")
        where item != null
        select new XElement(
            "i", new XElement("uiid", entry.Id), new XElement("q", entry.Quantity), new XElement("u", entry.Uses), item,
            entry.Attributes == null ? null : WebXml.Read(entry.Attributes)));

    [WebOperation(WebServicePaths.Content, "GetCommonInventoryByUserID")]
    private static XElement GetOfUser(WebCall call)
    {
        return Describe(call, call.RequireSelf());
    }

    /// <summary>
    /// Each change with a positive "q" adds that many units; any other takes units away, from the
    /// entry "cid" if one is named, else from the item's entry in this container. A "q" of 0 or
    /// none changes nothing, but the entry must still exist.
    /// </summary>
    [WebOperation(WebServicePaths.Content, "SetCommonInventory", Signed = ["commonInventoryRequestXml", Container])]
    private static XElement Set(WebCall call)
    {
        var inventory = InventoryOf(call);
        var answer = Success();
        foreach (var change in call.Xml("commonInventoryRequestXml").Elements())
        {
            int itemId = change.OptionalNumber("iid") ?? 0;
            int quantity = change.OptionalNumber("q") ?? 0;
            if (quantity > 0)
            {
                answer.Add(inventory.Add(itemId, quantity));
            }
            else
            {
                // Widened before it is negated, as the lowest int has no positive counterpart:
                // -2147483648 becomes 2147483648, which Remove refuses as more than is held, where
                // an int would stay negative and pass that check.
                inventory.Remove(
                    change.OptionalNumber("cid") is int id ? inventory.Get(id) : inventory.GetOfItem(itemId), -(long)quantity);
            }
        }

        return answer;
    }

    /// <summary>
    /// One id for each unit. The price is the store's, with its running sales, whatever the game thinks; a bundle is
    /// delivered as its contents. What a family child buys of the items marked "Parent" goes to what the family
    /// shares, paid by the child.
    /// </summary>
    [WebOperation(WebServicePaths.Content, "PurchaseItems", Signed = ["storeId", "itemIDArrayXml", Container, "currencyType"])]
    private static XElement Purchase(WebCall call)
    {
        var inventory = InventoryOf(call);
        var answer = Success();
        int storeId = call.Value<int>("storeId");
        // Any other number means coins.
        bool withCash = call.Value<int>("currencyType") == CashCurrency;
        List<int> itemIds = call.Xml("itemIDArrayXml").Numbers("int");
        Refusal.Unless(itemIds.Count is > 0 and <= MostUnitsBought, "That is not a purchase.");
        foreach (int itemId in itemIds)
        {
            var item = WebCatalogue.Get(call.Call, itemId);
            Refusal.Unless(WebCatalogue.IsSoldIn(call.Call, storeId, itemId), "That store doesn't sell this.");
            // The comparison with 0 binds first: an item with a cash price above 0 sells for cash
            // only, and one without for coins only.
            Refusal.Unless(withCash == item.Number("ct2") > 0, "That can't be bought with this currency.");
            Refusal.Unless(WebCatalogue.WaivesLocks(call.Call, storeId) || IsUnlocked(call, item), "That is not unlocked yet.");
            (int coins, int cash) = WebCatalogue.PriceIn(call.Call, storeId, item);
            WebWallet.Add(call.Call, call.UserId, withCash ? 0 : -coins, withCash ? -cash : 0);
            // An item with no "Bundle" links is delivered as itself. A link delivers one unit,
            // whatever its weight.
            var delivered = item.Links("Bundle").Select(link => link.ItemId).DefaultIfEmpty(itemId);
            // A buyer for whom no shared user is found keeps even a "Parent" item in their own
            // inventory.
            var into = IsForTheFamily(item) ? FamilyInventory(call) ?? inventory : inventory;
            // Add reads the entries afresh, so a second unit of an item stacks on the first:
            // buying 5 and 5 answers with two "cids" that carry the same entry id.
            answer.Add(delivered.Select(id => into.Add(id, 1)).ToList());
        }

        return WithBalances(call, answer);
    }

    private static bool IsForTheFamily(XElement item) =>
        item.Elements("at").Any(attribute => (string?)attribute.Element("k") == ParentAttribute);

    private static WebInventory? FamilyInventory(WebCall call) =>
        FamilyAccounts.SharedUserOfChild(call.Call, call.UserId) is { } shared
            ? new WebInventory(call.Call, shared, call.Value<int>(Container))
            : null;

    /// <summary>An item that needs points needs them of its reward type, else of rank points; one with a rank, that rank.</summary>
    private static bool IsUnlocked(WebCall call, XElement item)
    {
        int pointType = item.Number("rtid") is >= 1 and var type ? type : RankPoints;
        // A points lock decides alone: with "p" 50 and "rid" 3, only the 50 points are asked for
        // and the rank is never looked at.
        if (item.Number("p") is > 0 and var points)
        {
            return WebRanks.PointsOf(call.Call, call.UserId, pointType) >= points;
        }

        // A "rid" that is absent or 0 locks nothing.
        return item.Number("rid") is not (> 0 and var rank) || RankOf(call, pointType) >= rank;
    }

    /// <summary>
    /// A user's rank is their zoo's, the one the game shows; the web services' own table serves the other rank types.
    /// A user with no zoo has the first rank.
    /// </summary>
    private static int RankOf(WebCall call, int pointType)
    {
        if (pointType != RankPoints)
        {
            return WebRanks.RankOf(call.Call, call.UserId, pointType);
        }

        string? playerId = call.Db.Scalar<string>($"SELECT player_id FROM web_users WHERE id = {call.UserId}");
        return playerId == null ? 1 : new Statistics(call.Call, playerId).RankOn(RankType.ZuvER);
    }

    [WebOperation(WebServicePaths.Content, "RedeemItems", Signed = ["request"])]
    private static XElement Redeem(WebCall call)
    {
        var inventory = new WebInventory(call.Call, call.UserId);
        var request = call.Xml("request");
        var entry = inventory.GetOfItem(request.OptionalNumber("i") ?? 0);
        // A link without a positive weight can't be won and isn't shown, and it would upset the
        // draw below.
        var prizes = WebCatalogue.Get(call.Call, entry.ItemId).Links("Prize").FindAll(prize => prize.Weight > 0);
        Refusal.Unless(prizes.Count > 0, "That item holds no prize.");
        int roll = call.Call.Random.Next(prizes.Sum(prize => prize.Weight));
        // Each prize takes its weight off the roll, and the one that brings it below 0 wins. With
        // weights 5, 3 and 2, a roll of 6 leaves 1 after the first and -2 after the second, so the
        // second wins; rolls 0 to 4 give the first.
        int won = prizes.First(prize => (roll -= prize.Weight) < 0).ItemId;
        // False sorts before true, so the prize won comes first and the rest keep their order. At
        // least one is taken, so the prize won is shown even when "rc" is 0 or negative.
        var shown = prizes.Select(prize => prize.ItemId).OrderBy(id => id != won)
            .Take(Math.Max(1, request.OptionalNumber("rc") ?? 1));
        // Taken before the prize is added: if this was the last unit, its entry is gone and leaves
        // room for the prize in a full inventory.
        inventory.Remove(entry, 1);
        return WithBalances(call, Success(inventory.Add(won, 1), new XElement(
            "pir", new XElement("i", entry.ItemId), new XElement("pi", won),
            shown.Select(id => WebCatalogue.Get(call.Call, id, "pis")))));
    }

    [WebOperation(WebServicePaths.ContentV2, "SellItems", Signed = ["sellItemsRequest"])]
    private static XElement Sell(WebCall call)
    {
        var inventory = new WebInventory(call.Call, call.UserId);
        // Get runs lazily, just before each sale, and must stay so. An id sent twice is then read
        // again with its lowered quantity, and refused once its last unit is sold; entries read
        // beforehand would be paid for twice.
        foreach (var entry in call.Xml("sellItemsRequest").Numbers("UICDS").Select(inventory.Get))
        {
            var item = WebCatalogue.Get(call.Call, entry.ItemId);
            inventory.Remove(entry, 1);
            // "sf" works as a percentage of the coin price, and the division drops the fraction:
            // 75 coins at 50 give 3750 / 100 = 37. An item without "sf" brings nothing.
            WebWallet.Add(call.Call, call.UserId, item.Number("ct") * item.Number("sf") / 100);
        }

        return WithBalances(call, Success());
    }

    [WebOperation(WebServicePaths.Content, "SetCommonInventoryAttribute", Signed = ["commonInventoryID", "pairxml"])]
    private static XElement SetAttributes(WebCall call)
    {
        var entry = new WebInventory(call.Call, call.UserId).Get(call.Value<int>("commonInventoryID"));
        // Only the "Pair" elements are kept, under a root of our own. They replace the entry's
        // earlier attributes as a whole, so a form without pairs clears them.
        string pairs = new XElement("uia", call.Xml("pairxml").Elements("Pair")).ToString(SaveOptions.DisableFormatting);
        Refusal.Unless(pairs.Length <= LongestAttributes, $"The attributes are too long: {LongestAttributes} characters at most.");
        // LENGTH counts characters in text but bytes in a blob, hence the cast, to match
        // GetByteCount below. This entry's old attributes are left out, as they are about to be
        // replaced, and SUM is null when there are no others.
        long others = call.Db.Scalar<long>($"""
            SELECT IFNULL(SUM(LENGTH(CAST(attributes AS BLOB))), 0) FROM web_items WHERE user_id = {call.UserId} AND id != {entry.Id}
            """);
        Refusal.Unless(
            others + Encoding.UTF8.GetByteCount(pairs) <= MostAttributeBytes,
            $"The inventory's attributes are too long: {MostAttributeBytes} bytes at most, all together.");
        call.Db.Execute($"UPDATE web_items SET attributes = {pairs} WHERE id = {entry.Id}");
        return WebXml.Of(true);
    }

    /// <summary>Using a unit up starts on the next.</summary>
    [WebOperation(WebServicePaths.Content, "UseInventory", Signed = ["userInventoryId", "numberOfUses"])]
    private static XElement Use(WebCall call)
    {
        var inventory = new WebInventory(call.Call, call.UserId);
        var entry = inventory.Get(call.Value<int>("userInventoryId"));
        int uses = call.Value<int>("numberOfUses");
        // An entry with 0 uses left, as of an item without "u", still allows one use, which spends
        // a whole unit.
        if (uses < 1 || uses > Math.Max(1, entry.Uses))
        {
            return WebXml.Of(false);
        }

        int left = entry.Uses - uses;
        // With 3 uses left, using 2 leaves 1 on the same unit; using 3 removes the unit and sets
        // the count back to the item's "u".
        if (left <= 0)
        {
            inventory.Remove(entry, 1);
            left = WebCatalogue.Get(call.Call, entry.ItemId).Number("u");
        }

        // If the last unit was just removed, its row is gone and this changes nothing.
        call.Db.Execute($"UPDATE web_items SET uses = {left} WHERE id = {entry.Id}");
        return WebXml.Of(true);
    }

    /// <summary>Moves an entry on through its item's states, in their order. No item of this game sets criteria.</summary>
    [WebOperation(WebServicePaths.Content, "SetNextItemState", Signed = ["setNextItemStateRequest"])]
    private static XElement SetNextState(WebCall call)
    {
        const int Succeeded = 1, TransitionFailed = 9;
        var request = call.Xml("setNextItemStateRequest");
        var entry = new WebInventory(call.Call, call.UserId).Get(request.OptionalNumber("CIID") ?? 0);
        var states = WebCatalogue.Get(call.Call, entry.ItemId).Elements("is")
            .OrderBy(state => state.Number("Order")).Select(state => state.Number("ItemStateID")).ToList();
        // An entry with no state yet, or one its item doesn't list, counts as being in the first.
        // With states 10, 20 and 30, null moves to 20, 20 to 30, and 30 has no next; an item with
        // fewer than two states can't move at all.
        int next = Math.Max(0, states.FindIndex(id => id == entry.StateId)) + 1;
        if (next >= states.Count)
        {
            return new XElement("SetNextItemStateResult", new XElement("S", false), new XElement("EC", TransitionFailed));
        }

        call.Db.Execute($"UPDATE web_items SET state_id = {states[next]} WHERE id = {entry.Id}");
        var entered = new XElement(
            "UIS", new XElement("CIID", entry.Id), new XElement("UIPID", request.OptionalNumber("UIPID") ?? 0),
            new XElement("IID", entry.ItemId), new XElement("ISID", states[next]), new XElement("SCD", call.Call.Now));
        return new XElement("SetNextItemStateResult", entered, new XElement("S", true), new XElement("EC", Succeeded));
    }

    private static WebInventory InventoryOf(WebCall call) => new(call.Call, call.UserId, call.Value<int>(Container));

    private static XElement Success(params XElement[] members) => new("CIRS", new XElement("s", true), members);

    /// <summary>
    /// Call it after the last change to the wallet, since the balances are read here and the game
    /// is told these. It adds to the answer it is given and returns that same element.
    /// </summary>
    private static XElement WithBalances(WebCall call, XElement answer)
    {
        var (game, cash) = WebWallet.Balance(call.Call, call.UserId);
        answer.Add(new XElement("ugc", new XElement("uid", call.UserId), new XElement("gc", game), new XElement("cc", cash)));
        return answer;
    }
}
