/*
 * Pins the exact text of answers and stored rows for item saves, balance changes and events. A
 * theory's row gives what is sent and the expected outcome as one text; the test puts the run's
 * ids in with Placed, posts the body raw, turns the ids back into marks with Masked and compares.
 * Store and StoredText reach the items table directly, so that the start is fixed and the end is
 * seen unparsed. The last test works without a server and checks how long parameters read through
 * LentValues can be used.
 */
using System.Text.Json;

namespace WildQuarters.Server.Tests;

/// <summary>
/// The game's saves as they go on the line, alone and in batches of every shape it or a broken client sends: what is
/// answered and what is stored must stay what it was, to the byte, however the server reads and writes them. The ids
/// that a run makes are written as @a, @b, @c (the player's items), @x (another's) and @me.
/// </summary>
public sealed class BatchAnswerTests : ZooRulesTest
{
    /// <summary>
    /// The name under which a batch calls the save. The shapes that save alone use
    /// UpdateUserInventoryItemCustomData instead, and a good save answers with the same "result"
    /// object either way.
    /// </summary>
    private const string Save = "UPDATE_INVENTORY_ITEM_CUSTOM_DATA";

    /// <summary>
    /// The record that all four items start from, with "@" where the item's id goes. Items that a
    /// shape leaves alone are compared with this text read and written again, so it must survive
    /// that round trip to the byte: the order of members, the nulls written out, the plain
    /// apostrophe in the name and the seven digits of the second. Change it only to text that
    /// WireJson.Write would itself produce, and change the custom data in the expected outcomes
    /// along with it.
    /// </summary>
    private const string Stored = """{"ItemInstanceId":"@","ItemId":"Pen","CatalogVersion":"Main","DisplayName":"Pen","ItemClass":null,"CustomData":{"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"},"BundleParent":null,"BundleContents":null,"RemainingUses":null,"UsesIncrementedBy":null,"UnitCurrency":null,"UnitPrice":0,"PurchaseDate":"2026-03-10T09:00:05.2333124Z","Expiration":null,"Annotation":null}""";

    /// <summary>What is sent, then the status and body answered and the four items' records after it.</summary>
    public static TheoryData<string, string> Shapes => new()
    {
        // The zoo's thirty-second save: each call's request written out inside the batch's text.
        {
            Batch(Call(0, "@a", """{"SD":"{\"w\":81}"}"""), Call(1, "@b", """{"SD":"{\"w\":82}"}"""), Call(2, "@c", """{"SD":"{\"w\":83}"}""")),
            """
            200 {"Result":{"response":[{"index":0,"response":{"result":{"ItemInstanceId":"@a"}},"error":null},{"index":1,"response":{"result":{"ItemInstanceId":"@b"}},"error":null},{"index":2,"response":{"result":{"ItemInstanceId":"@c"}},"error":null}]},"ScriptError":null,"Logs":[]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":81}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":82}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":83}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // Removals, a new key, texts that are escaped, and where the item stands, which the game may not change.
        {
            Batch(Call(4, "@a", """{"new":"é \"1\" 🦓\u2028","uipid":"77","SD":"<&>"}""", """["Name","missing","uipid"]""")),
            """
            200 {"Result":{"response":[{"index":4,"response":{"result":{"ItemInstanceId":"@a"}},"error":null}]},"ScriptError":null,"Logs":[]}
            "new":"é \"1\" \uD83E\uDD93\u2028","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"<&>"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // Another's item, and a name too long: those calls are refused, the others of the batch stand.
        {
            Batch(Call(0, "@a", """{"SD":"1"}"""), Call(1, "@x", """{"SD":"2"}"""), Call(2, "@b", $$"""{"Name":"{{new string('n', 51)}}","SD":"3"}"""), Call(3, "@c", """{"SD":"4"}""")),
            """
            200 {"Result":{"response":[{"index":0,"response":{"result":{"ItemInstanceId":"@a"}},"error":null},{"index":1,"response":null,"error":"You don't have that item."},{"index":2,"response":null,"error":"That name is too long."},{"index":3,"response":{"result":{"ItemInstanceId":"@c"}},"error":null}]},"ScriptError":null,"Logs":[]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"1"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"4"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // A member sent twice inside one call refuses the whole batch, and nothing is saved.
        {
            Batch(Call(0, "@a", """{"SD":"1"}"""), Call(1, "@b", """{"SD":"2","SD":"3"}""")),
            """
            200 {"Result":null,"ScriptError":"\"request\" is malformed.","Logs":[{"Level":"Error","Message":"\"request\" is malformed."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // A function that there is not, among good calls: the batch is turned down whole, and what it saved undone.
        {
            Batch(Call(0, "@a", """{"SD":"1"}"""), """{"index":1,"name":"noSuchFunction","request":{}}"""),
            """
            200 {"Result":null,"ScriptError":"There is no such function.","Logs":[{"Level":"Error","Message":"There is no such function."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // The calls sent as JSON rather than written out in a text, and an empty batch.
        {
            """{"FunctionName":"ExecuteBatchedCalls","Parameters":{"request":[{"index":7,"name":"UPDATE_INVENTORY_ITEM_CUSTOM_DATA","request":{"PlayerId":"@me","ItemInstanceId":"@b","Data":{"SD":"j"}}}]}}""",
            """
            200 {"Result":{"response":[{"index":7,"response":{"result":{"ItemInstanceId":"@b"}},"error":null}]},"ScriptError":null,"Logs":[]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"j"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            Batch(),
            """
            200 {"Result":{"response":[]},"ScriptError":null,"Logs":[]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // One save alone, its parameters in the request itself, with no event recorded and a revision.
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":{"PlayerId":"@me","ItemInstanceId":"@c","Data":{"SD":"alone"},"KeysToRemove":["is"]},"RecordEvent":false,"Revision":"Latest"}""",
            """
            200 {"Result":{"result":{"ItemInstanceId":"@c"}},"ScriptError":null,"Logs":[]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","uipid":"9","SD":"alone"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // Alone, in the name of another player, with a member sent twice, a revision that there is not, and no parameters.
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":{"PlayerId":"@me","ItemInstanceId":"@c","Data":{"SD":"1"},"playFabId":"@x"}}""",
            """
            200 {"Result":null,"ScriptError":"That is another player's.","Logs":[{"Level":"Error","Message":"That is another player's."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":{"PlayerId":"@me","ItemInstanceId":"@c","Data":{"SD":"1"},"Data":{"SD":"2"}}}""",
            """
            400 {"Code":1000,"Message":"The request is malformed at $.Parameters.","Endpoint":"Function"}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":{"PlayerId":"@me","ItemInstanceId":"@c","Data":{"SD":"1"}},"Revision":{"Specific":2}}""",
            """
            400 {"Code":1000,"Message":"The request is malformed at $.Revision.","Endpoint":"Function"}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // Names in another case or escaped, where the first of them is read; members sent as null are missing.
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":{"playerid":"@me","\u0049temInstanceId":"@c","Data":{"SD":"cased"},"KeysToRemove":null,"data":{"SD":"second"}}}""",
            """
            200 {"Result":{"result":{"ItemInstanceId":"@c"}},"ScriptError":null,"Logs":[]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"cased"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":{"PlayerId":"@me","ItemInstanceId":null,"itemInstanceId":"@c","Data":{"SD":"1"}}}""",
            """
            200 {"Result":null,"ScriptError":"\"itemInstanceId\" is missing.","Logs":[{"Level":"Error","Message":"\"itemInstanceId\" is missing."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // The caller named, as the player who sent it.
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":{"playFabId":"@me","PlayerId":"@me","ItemInstanceId":"@c","Data":{"SD":"own"}}}""",
            """
            200 {"Result":{"result":{"ItemInstanceId":"@c"}},"ScriptError":null,"Logs":[]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"own"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // Parameters that are no object, or null, and a caller named by a number.
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":[{"PlayerId":"@me"}]}""",
            """
            200 {"Result":null,"ScriptError":"The parameters must be an object.","Logs":[{"Level":"Error","Message":"The parameters must be an object."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":null}""",
            """
            200 {"Result":null,"ScriptError":"\"playerId\" is missing.","Logs":[{"Level":"Error","Message":"\"playerId\" is missing."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData","Parameters":{"PlayerId":"@me","ItemInstanceId":"@c","Data":{"SD":"1"},"playFabId":12}}""",
            """
            200 {"Result":null,"ScriptError":"That is another player's.","Logs":[{"Level":"Error","Message":"That is another player's."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        // In a batch: a name sent twice once escaped, names that only objects beside one another share, and a member sent
        // twice after more members than a save has.
        {
            Batch(Call(0, "@a", """{"SD":"1","\u0053D":"2"}""")),
            """
            200 {"Result":null,"ScriptError":"\"request\" is malformed.","Logs":[{"Level":"Error","Message":"\"request\" is malformed."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            Batch(Call(0, "@a", """{"PlayerId":"z","SD":"{\"SD\":1}"}"""), Call(1, "@b", """{"ItemInstanceId":"y","SD":"2"}""")),
            """
            200 {"Result":{"response":[{"index":0,"response":{"result":{"ItemInstanceId":"@a"}},"error":null},{"index":1,"response":{"result":{"ItemInstanceId":"@b"}},"error":null}]},"ScriptError":null,"Logs":[]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"SD\":1}","PlayerId":"z"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"2","ItemInstanceId":"y"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            Batch(Call(0, "@a", "{" + string.Join(',', Enumerable.Range(0, 40).Select(key => $"\"k{key}\":\"v\"")) + ",\"k3\":\"w\"}")),
            """
            200 {"Result":null,"ScriptError":"\"request\" is malformed.","Logs":[{"Level":"Error","Message":"\"request\" is malformed."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
        {
            """{"FunctionName":"UpdateUserInventoryItemCustomData"}""",
            """
            200 {"Result":null,"ScriptError":"\"playerId\" is missing.","Logs":[{"Level":"Error","Message":"\"playerId\" is missing."}]}
            "Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"|"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"
            """
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AnswersAndStoredRecordsStayAsTheyWere(string sent, string outcome)
    {
        var other = NewPlayer();
        // The ids differ from run to run, hence the marks. No mark is part of another, so they can
        // be replaced in any order. Me is logged in by its first use here, and the four items are
        // Pens because the stored record says so.
        var ids = new Dictionary<string, string>
        {
            ["@a"] = Me.Give("Pen").ItemInstanceId,
            ["@b"] = Me.Give("Pen").ItemInstanceId,
            ["@c"] = Me.Give("Pen").ItemInstanceId,
            ["@x"] = other.Give("Pen").ItemInstanceId,
            ["@me"] = Me.Id,
        };
        // A fresh grant carries its own custom data and purchase date. Overwriting the records
        // gives each run the same start, and it must follow the grants, because an UPDATE needs
        // the row to be there.
        foreach (string item in new[] { "@a", "@b", "@c", "@x" })
        {
            // The record holds a single "@", so this replacement touches nothing but the id.
            Store(ids[item], Stored.Replace("@", ids[item], StringComparison.Ordinal));
        }

        // The text is posted as it stands and not built from a request object, as an object could
        // not carry a member sent twice, a name in another case or an escaped name. The null lets
        // Post make a new request id, so the answer cannot be a kept one.
        var (succeeded, body) = Me.Post("Function", Placed(sent, ids), null);
        // Read after the answer has come back, and in the same order as the outcome's second line
        // and the Zip below.
        string[] records = [.. new[] { "@a", "@b", "@c", "@x" }.Select(item => StoredText(ids[item]))];

        // Post tells just whether the status was a success, so 200 and 400 here mean yes and no.
        // Values starts 14 characters past the find, the length of "CustomData":{ with its brace.
        // The line break within each expected outcome is the one in this source, while the text
        // built here uses \n, so the source must keep plain line feeds.
        Assert.Equal(outcome, $"{(succeeded ? 200 : 400)} {Masked(body, ids)}\n{string.Join('|', records.Select(Values))}");

        // Beyond the one value that each shape changes, every record is byte for byte what a whole item's save writes.
        foreach (var (item, record) in new[] { "@a", "@b", "@c", "@x" }.Zip(records))
        {
            // The starting record again, as an object: what the item would be had nothing been
            // saved.
            var expected = WireJson.Read<ItemInstance>(Stored.Replace("@", ids[item], StringComparison.Ordinal))!;
            // Reading the record also shows that it is still well-formed JSON with an item's
            // members.
            var saved = WireJson.Read<ItemInstance>(record)!;
            // The custom data was compared just above, so it is taken over as saved. Whatever else
            // differs from the start, such as a lost purchase date or a changed price, stays in
            // "expected" and fails the comparison that follows.
            expected.CustomData = saved.CustomData;
            Assert.Equal(WireJson.Write(expected), record);
        }
    }

    /// <summary>
    /// The requests that the idle zoo sends beside its saves, in turn, each with its id: every answer, then the player's
    /// coins, its events and the answers kept against a repeat.
    /// </summary>
    public static TheoryData<string, string> Requests => new()
    {
        // A keeper's hand-in: a balance change and its event; the same change sent again; a spend beyond the balance.
        {
            $"Function r1 {Coins(5, Currency.Action.Add)}\nRecordEvent e1 {WireJson.Write(new RecordEventRequest(EventScope.Character, "handIn", new { coins = 5, at = "é🦓" }, "k1"))}\n"
                + $"Function r1 {Coins(5, Currency.Action.Add)}\nFunction r2 {Coins(1_000_000, Currency.Action.Subtract)}",
            """
            200 {"Result":{"result":{"PlayFabId":"@me","VirtualCurrency":"ZC","Balance":1005,"BalanceChange":5,"CharacterId":null}},"ScriptError":null,"Logs":[]}
            200 {}
            200 {"Result":{"result":{"PlayFabId":"@me","VirtualCurrency":"ZC","Balance":1005,"BalanceChange":5,"CharacterId":null}},"ScriptError":null,"Logs":[]}
            200 {"Result":null,"ScriptError":"You don't have enough for that.","Logs":[{"Level":"Error","Message":"You don't have enough for that."}]}
            coins 1005
            0/updatePlayerVirtualCurrency//
            1/handIn/k1/{"coins":5,"at":"é\uD83E\uDD93"}
            0/updatePlayerVirtualCurrency//
            e1={}
            r1={"Result":{"result":{"PlayFabId":"@me","VirtualCurrency":"ZC","Balance":1005,"BalanceChange":5,"CharacterId":null}},"ScriptError":null,"Logs":[]}
            r2={"Result":null,"ScriptError":"You don't have enough for that.","Logs":[{"Level":"Error","Message":"You don't have enough for that."}]}
            """
        },
        // With no event, the event alone sent again, one too large, and a request with no id.
        {
            $"Function r3 {WireJson.Write(new FunctionRequest("updatePlayerVirtualCurrency", new { amount = 2, currency = Currency.Types.Coins, type = Currency.Action.Add }) { RecordEvent = false })}\n"
                + $"RecordEvent e2 {WireJson.Write(new RecordEventRequest(EventScope.Player, "walk"))}\nRecordEvent e2 {WireJson.Write(new RecordEventRequest(EventScope.Player, "walk"))}\n"
                + $"RecordEvent e3 {WireJson.Write(new RecordEventRequest(EventScope.Player, "big", new string('b', 5000)))}\nFunction - {Coins(1, Currency.Action.Add)}",
            """
            200 {"Result":{"result":{"PlayFabId":"@me","VirtualCurrency":"ZC","Balance":1002,"BalanceChange":2,"CharacterId":null}},"ScriptError":null,"Logs":[]}
            200 {}
            200 {}
            400 {"Code":2005,"Message":"The event is too large.","Endpoint":"RecordEvent"}
            400 {"Code":1000,"Message":"A request needs an id.","Endpoint":"Function"}
            coins 1002
            0/walk//null
            e2={}
            r3={"Result":{"result":{"PlayFabId":"@me","VirtualCurrency":"ZC","Balance":1002,"BalanceChange":2,"CharacterId":null}},"ScriptError":null,"Logs":[]}
            """
        },
    };

    /// <summary>
    /// In the first row the balance starts at 1000. Request r1 adds 5, its repeat gets the same
    /// answer and adds nothing, and r2 is refused, which leaves 1005. Three events remain, for r1,
    /// e1 and r2: the repeat records none, but the refused spend does. The kept answers include
    /// r2's refusal, since it was answered with 200. In the second row the two requests answered
    /// with 400 leave neither an event nor a kept answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void RequestsBesideTheSavesAnswerAndStoreAsTheyDid(string sent, string outcome)
    {
        // Reading Me.Id logs the player in before the first request. The answers name no item, so
        // the player's mark is enough.
        var ids = new Dictionary<string, string> { ["@me"] = Me.Id };
        // Each line is an operation, a request id and the JSON, parted by spaces. The limit of 3
        // keeps any spaces within the JSON. The requests are sent one after another as the
        // sequence is run through, and the closing ToList makes that happen here: without it the
        // events would be read before anything had been sent.
        var answers = sent.Split('\n').Select(line => line.Split(' ', 3)).Select(request =>
        {
            // A "-" stands for a request with no id. It becomes an empty text and not null,
            // because Post would replace null with a new id and the refusal "A request needs an
            // id." could not be reached.
            var (succeeded, body) = Me.Post(request[0], request[2], request[1] == "-" ? "" : request[1]);
            return $"{(succeeded ? 200 : 400)} {Masked(body, ids)}";
        }).ToList();
        // Both tables are read in one transaction. Events come in the order of their rows, and
        // kept answers by id, so that e1 stands before r1 whatever was sent first. An event prints
        // as scope, name, character and body: the hand-in gives 1/handIn/k1/ and its JSON, while
        // "walk", sent without a body, ends in the text null. Only the answers are masked, as the
        // columns chosen for events hold no player id.
        var (events, kept) = Server.Transact(call => (
            call.Db.Query($"SELECT scope, name, character_id, body FROM events WHERE player_id = {Me.Id} ORDER BY rowid",
                row => $"{row.Get<long>(0)}/{row.Text(1)}/{row.Get<string>(2)}/{row.Get<string>(3)}"),
            call.Db.Query($"SELECT id, answer FROM answered_requests WHERE player_id = {Me.Id} ORDER BY id",
                row => $"{row.Text(0)}={Masked(row.Text(1), ids)}")));

        // The outcome lists answers, coins, events and kept answers, one to a line. Me.Coins runs
        // a transaction of its own, so it is read here and not inside the one above.
        Assert.Equal(outcome, string.Join('\n', [.. answers, $"coins {Me.Coins}", .. events, .. kept]));
    }

    /// <summary>
    /// The amount is positive for a spend too: the action tells the direction. The same arguments
    /// give the same text, which makes the second r1 a true repeat of the first.
    /// </summary>
    private static string Coins(int amount, Currency.Action type) => WireJson.Write(
        new FunctionRequest("updatePlayerVirtualCurrency", new { amount, currency = Currency.Types.Coins, type }));

    /// <summary>A function's parameters read where they lie in the body are let go with it, and cannot be read after.</summary>
    [Fact]
    public void ParametersReadWhereTheyLieAreLetGoWithTheBody()
    {
        byte[] body = """{"FunctionName":"f","Parameters":{"a":[1,"\u00e9"]},"RecordEvent":false}"""u8.ToArray();
        // Declared outside the using block, so that it can still be examined after the body has
        // been let go.
        FunctionRequest request;
        // Over must be in force while LentValues.Options reads the body, and it marks how long the
        // parameters stay readable.
        using (LentValues.Over(body))
        {
            request = JsonSerializer.Deserialize<FunctionRequest>(body, LentValues.Options)!;
            // The raw text still has its escape, which shows that the parameters are the body's
            // own characters and were not written anew.
            Assert.Equal("""{"a":[1,"\u00e9"]}""", ((JsonElement)request.Parameters!).GetRawText());
            // The escape is resolved when the value is asked for as a string.
            Assert.Equal("é", ((JsonElement)request.Parameters!).GetProperty("a")[1].GetString());
        }

        // The name and the flag are values of the request's own, so they outlive the body. Code
        // that needs a parameter later must likewise take it out before the using block ends.
        Assert.Equal(("f", false), (request.FunctionName, request.RecordEvent));
        // The cast still works, as the element itself is there. It is the reading of its text that
        // throws.
        Assert.Throws<ObjectDisposedException>(() => ((JsonElement)request.Parameters!).GetRawText());
        // The same bytes and options fail once no Over is in force, so a caller that forgets it
        // gets an exception and not parameters tied to nothing.
        Assert.Throws<InvalidOperationException>(() => JsonSerializer.Deserialize<FunctionRequest>(body, LentValues.Options));
    }

    /// <summary>
    /// The calls are joined into an array that is then sent as a text, so WireJson.Write escapes
    /// its quotes: one call gives "request":"[{\"index\":0,... and no calls give "request":"[]".
    /// The shape that sends the array as plain JSON therefore has to be written by hand.
    /// </summary>
    private static string Batch(params string[] calls) => WireJson.Write(new FunctionRequest("ExecuteBatchedCalls",
        new { request = $"[{string.Join(',', calls)}]" }));

    /// <summary>
    /// With three dollar signs a hole takes three braces, and single or double ones are plain text:
    /// the last two close the request and the call. The data and the removed keys go in as JSON
    /// just as given, so a shape can send a member twice. The default is JSON's null, for a call
    /// that removes nothing.
    /// </summary>
    private static string Call(int index, string item, string data, string removed = "null") =>
        $$$"""{"index":{{{index}}},"name":"{{{Save}}}","request":{"PlayerId":"@me","ItemInstanceId":"{{{item}}}","Data":{{{data}}},"KeysToRemove":{{{removed}}}}}""";

    /// <summary>The ids put in, where the text may be written out inside another.</summary>
    private static string Placed(string sent, Dictionary<string, string> ids) =>
        ids.Aggregate(sent, (text, id) => text.Replace(id.Key, id.Value, StringComparison.Ordinal));

    /// <summary>
    /// The reverse of Placed: each id found in the text becomes its mark again, which lets one
    /// fixed outcome serve for each run.
    /// </summary>
    private static string Masked(string text, Dictionary<string, string> ids) =>
        ids.Aggregate(text, (masked, id) => masked.Replace(id.Value, id.Key, StringComparison.Ordinal));

    /// <summary>The record's custom data as stored: the rest of it is held whole below.</summary>
    private static string Values(string record) =>
        record[(record.IndexOf("\"CustomData\":{", StringComparison.Ordinal) + 14)..record.IndexOf("},\"BundleParent\"", StringComparison.Ordinal)];

    /// <summary>
    /// Writes the row past the server's own handling of items. The values stand in the SQL without
    /// quotes, though a record is full of them, so they must be taken as parameters. An id that is
    /// not in the table changes no row and raises nothing here.
    /// </summary>
    private void Store(string id, string record) =>
        Server.Transact(call => call.Db.Execute($"UPDATE items SET record = {record} WHERE id = {id}"));

    /// <summary>
    /// Gives the column's text unparsed, which the comparison to the byte needs: reading the item
    /// through the player would hide how it was written.
    /// </summary>
    private string StoredText(string id) =>
        Server.Transact(call => call.Db.Scalar<string>($"SELECT record FROM items WHERE id = {id}"))!;
}
