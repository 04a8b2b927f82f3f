using System.Text.Json;

namespace WildQuarters.Server.Tests;

/// <summary>
/// The game's saves as they go on the line, alone and in batches of every shape it or a broken client sends: what is
/// answered and what is stored must stay what it was, to the byte, however the server reads and writes them. The ids
/// that a run makes are written as @a, @b, @c (the player's items), @x (another's) and @me.
/// </summary>
public sealed class BatchAnswerTests : ZooRulesTest
{
    private const string Save = "UPDATE_INVENTORY_ITEM_CUSTOM_DATA";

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
        var ids = new Dictionary<string, string>
        {
            ["@a"] = Me.Give("Pen").ItemInstanceId,
            ["@b"] = Me.Give("Pen").ItemInstanceId,
            ["@c"] = Me.Give("Pen").ItemInstanceId,
            ["@x"] = other.Give("Pen").ItemInstanceId,
            ["@me"] = Me.Id,
        };
        foreach (string item in new[] { "@a", "@b", "@c", "@x" })
        {
            Store(ids[item], Stored.Replace("@", ids[item], StringComparison.Ordinal));
        }

        var (succeeded, body) = Me.Post("Function", Placed(sent, ids), null);
        string[] records = [.. new[] { "@a", "@b", "@c", "@x" }.Select(item => StoredText(ids[item]))];

        Assert.Equal(outcome, $"{(succeeded ? 200 : 400)} {Masked(body, ids)}\n{string.Join('|', records.Select(Values))}");

        // Beyond the one value that each shape changes, every record is byte for byte what a whole item's save writes.
        foreach (var (item, record) in new[] { "@a", "@b", "@c", "@x" }.Zip(records))
        {
            var expected = WireJson.Read<ItemInstance>(Stored.Replace("@", ids[item], StringComparison.Ordinal))!;
            var saved = WireJson.Read<ItemInstance>(record)!;
            expected.CustomData = saved.CustomData;
            Assert.Equal(WireJson.Write(expected), record);
        }
    }

    /// <summary>A function's parameters read where they lie in the body are let go with it, and cannot be read after.</summary>
    [Fact]
    public void ParametersReadWhereTheyLieAreLetGoWithTheBody()
    {
        byte[] body = """{"FunctionName":"f","Parameters":{"a":[1,"\u00e9"]},"RecordEvent":false}"""u8.ToArray();
        FunctionRequest request;
        using (LentValues.Over(body))
        {
            request = JsonSerializer.Deserialize<FunctionRequest>(body, LentValues.Options)!;
            Assert.Equal("""{"a":[1,"\u00e9"]}""", ((JsonElement)request.Parameters!).GetRawText());
            Assert.Equal("é", ((JsonElement)request.Parameters!).GetProperty("a")[1].GetString());
        }

        Assert.Equal(("f", false), (request.FunctionName, request.RecordEvent));
        Assert.Throws<ObjectDisposedException>(() => ((JsonElement)request.Parameters!).GetRawText());
        Assert.Throws<InvalidOperationException>(() => JsonSerializer.Deserialize<FunctionRequest>(body, LentValues.Options));
    }

    private static string Batch(params string[] calls) => WireJson.Write(new FunctionRequest("ExecuteBatchedCalls",
        new { request = $"[{string.Join(',', calls)}]" }));

    private static string Call(int index, string item, string data, string removed = "null") =>
        $$$"""{"index":{{{index}}},"name":"{{{Save}}}","request":{"PlayerId":"@me","ItemInstanceId":"{{{item}}}","Data":{{{data}}},"KeysToRemove":{{{removed}}}}}""";

    /// <summary>The ids put in, where the text may be written out inside another.</summary>
    private static string Placed(string sent, Dictionary<string, string> ids) =>
        ids.Aggregate(sent, (text, id) => text.Replace(id.Key, id.Value, StringComparison.Ordinal));

    private static string Masked(string text, Dictionary<string, string> ids) =>
        ids.Aggregate(text, (masked, id) => masked.Replace(id.Value, id.Key, StringComparison.Ordinal));

    /// <summary>The record's custom data as stored: the rest of it is held whole below.</summary>
    private static string Values(string record) =>
        record[(record.IndexOf("\"CustomData\":{", StringComparison.Ordinal) + 14)..record.IndexOf("},\"BundleParent\"", StringComparison.Ordinal)];

    private void Store(string id, string record) =>
        Server.Transact(call => call.Db.Execute($"UPDATE items SET record = {record} WHERE id = {id}"));

    private string StoredText(string id) =>
        Server.Transact(call => call.Db.Scalar<string>($"SELECT record FROM items WHERE id = {id}"))!;
}
