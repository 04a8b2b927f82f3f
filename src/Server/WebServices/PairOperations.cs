/*
 * Keeps pairs in web_pairs under the user, a pair id and a key, and reads, merges or deletes them.
 * The variants that take a user id first check it with RequireSelf, then share the code of the
 * plain ones. Every operation takes the pair id from the request through PairId.
 */
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Each user's small records of keys and values.</summary>
internal static class PairOperations
{
    /// <summary>
    /// Counted over all of a user's pair ids together, not for each one.
    /// </summary>
    private const int MostPairsPerUser = 5000;
    private const int LongestKey = 256;
    private const int LongestValue = 64 * 1024;

    /// <summary>Characters that one user's pairs may hold in all.</summary>
    private const int MostCharactersPerUser = 8_000_000;

    /// <summary>
    /// REPLACE in Set deletes the old row and inserts a new one, so a rewritten pair can move to
    /// the end of this order.
    /// </summary>
    [WebOperation(WebServicePaths.Content, "GetKeyValuePair")]
    private static XElement Get(WebCall call) => new("Pairs", call.Db.Query(
        $"SELECT key, value, updated FROM web_pairs WHERE user_id = {call.UserId} AND pair_id = {PairId(call)} ORDER BY rowid",
        row => new XElement(
            "Pair",
            new XElement("PairKey", row.Text(0)),
            new XElement("PairValue", row.Text(1)),
            new XElement("UpdateDate", row.Get<DateTime>(2)))));

    [WebOperation(WebServicePaths.Content, "GetKeyValuePairByUserID")]
    private static XElement GetOfUser(WebCall call)
    {
        call.RequireSelf();
        return Get(call);
    }

    /// <summary>Merges, since the game saves a single pair through this too.</summary>
    [WebOperation(WebServicePaths.Content, "SetKeyValuePair", Signed = ["pairId", "contentXML"])]
    private static XElement Set(WebCall call)
    {
        // Stored pairs that the request does not mention stay as they are. A missing PairKey reads
        // as empty and is refused, while a missing PairValue is stored as an empty value.
        foreach (XElement pair in call.Xml("contentXML").Elements("Pair"))
        {
            string key = (string?)pair.Element("PairKey") ?? "";
            string value = (string?)pair.Element("PairValue") ?? "";
            Refusal.Unless(key.Length is > 0 and <= LongestKey && value.Length <= LongestValue, "A pair is empty or too long.");
            call.Db.Execute($"REPLACE INTO web_pairs VALUES ({call.UserId}, {PairId(call)}, {key}, {value}, {call.Call.Now})");
        }

        // Measured after the writes, so that a replaced pair counts once, with its new length. The
        // aggregate gives one row even for a user without pairs, and total() then yields 0 where
        // sum() would yield null.
        var (count, characters) = call.Db.Query(
            $"SELECT count(*), total(length(key) + length(value)) FROM web_pairs WHERE user_id = {call.UserId}",
            row => (row.Get<long>(0), row.Get<double>(1)))[0];
        // By now the pairs are written, so the limits hold only if a refusal rolls back the call's
        // database work. Exactly 5000 pairs still pass.
        Refusal.Unless(count <= MostPairsPerUser && characters <= MostCharactersPerUser, "There are too many pairs.");
        return WebXml.Of(true);
    }

    [WebOperation(WebServicePaths.Content, "SetKeyValuePairByUserID", Signed = ["userId", "pairId", "contentXML"])]
    private static XElement SetOfUser(WebCall call)
    {
        call.RequireSelf();
        return Set(call);
    }

    /// <summary>
    /// Removes every key under the pair id, and answers true even when there was none.
    /// </summary>
    [WebOperation(WebServicePaths.Content, "DelKeyValuePair", Signed = ["pairId"])]
    private static XElement Delete(WebCall call)
    {
        call.Db.Execute($"DELETE FROM web_pairs WHERE user_id = {call.UserId} AND pair_id = {PairId(call)}");
        return WebXml.Of(true);
    }

    [WebOperation(WebServicePaths.Content, "DelKeyValuePairByKey", Signed = ["pairId", "pairKey"])]
    private static XElement DeleteKey(WebCall call) => DeleteKeys(call, call.UserId, [call.Text("pairKey")]);

    /// <summary>
    /// Each child element's text is taken as a key, whatever the element is called.
    /// </summary>
    [WebOperation(WebServicePaths.Content, "DelKeyValuePairByKeys", Signed = ["userId", "pairId", "pairKeys"])]
    private static XElement DeleteKeys(WebCall call) =>
        DeleteKeys(call, call.RequireSelf(), call.Xml("pairKeys").Elements().Select(key => key.Value));

    private static XElement DeleteKeys(WebCall call, string userId, IEnumerable<string> keys)
    {
        // A key that is not stored, or is listed twice, deletes nothing and raises no error.
        foreach (string key in keys)
        {
            call.Db.Execute($"DELETE FROM web_pairs WHERE user_id = {userId} AND pair_id = {PairId(call)} AND key = {key}");
        }

        return WebXml.Of(true);
    }

    private static int PairId(WebCall call) => call.Value<int>("pairId");
}
