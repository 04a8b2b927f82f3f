using System.Text.Json;

namespace WildQuarters.Server.Tests;

/// <summary>
/// The game's saves of an item's values change its stored record in place: what is stored must be the text that reading
/// the item, changing its values and writing it whole gives, to the byte, so that saved zoos open as before.
/// </summary>
public sealed class ItemRecordTests : ZooRulesTest
{
    private const string Zoo = """
        {"ItemInstanceId":"@","ItemId":"Pen","CatalogVersion":"Main","DisplayName":"Pen","ItemClass":null,"CustomData":{"Name":"Grevy's Zebra","is":"{\"n\":\"Placed\",\"USN\":\"\",\"ud\":0}","uipid":"9","SD":"{\"w\":80,\"xp\":0.28}"},"BundleParent":null,"BundleContents":null,"RemainingUses":null,"UsesIncrementedBy":null,"UnitCurrency":null,"UnitPrice":0,"PurchaseDate":"2026-03-10T09:00:05.2333124Z","Expiration":null,"Annotation":null}
        """;

    /// <summary>Stored records, each saved with a removal, a missing removal, a changed value and a new key.</summary>
    public static TheoryData<string> Records() => new()
    {
        Zoo,
        // Texts that the writer escapes, and those it leaves; a key that only differs in case from another.
        """
        {"ItemInstanceId":"@","ItemId":"Pen","CatalogVersion":"Main","DisplayName":"Zoë \"Big\" <Stripe> & 🦓\n\t\\","ItemClass":"Zebra\u0027s","CustomData":{"Name":"N\u00e9","name":"lower","\"q\"":"<&>","uipid":null,"SD":"{\"a\":\"\\u00e9\"}"},"BundleParent":"P","BundleContents":["a",null,"\u2028"],"RemainingUses":3,"UsesIncrementedBy":-2,"UnitCurrency":"ZC","UnitPrice":125,"PurchaseDate":"2026-03-10T09:00:05.1000000Z","Expiration":"2026-03-10T09:00:05","Annotation":"RoomDefault"}
        """,
        // Not the form that is written: names in other cases, another order, members missing and unknown, whitespace,
        // numbers as texts, a value repeated, no custom data.
        """
        { "itemid": "Pen", "ItemInstanceId": "@", "Extra": {"x": [1]}, "CustomData": {"Name": 5, "SD": "x", "SD": "y"},
          "UnitPrice": "7", "PurchaseDate": "2026-03-10T09:00:05.000Z" }
        """,
        """{"ItemInstanceId":"@","CustomData":null,"DisplayName":null,"RemainingUses":null}""",
        // The form written, but for a name escaped and a key repeated.
        """{"\u0049temInstanceId":"@","ItemId":"Pen","CatalogVersion":"Main","DisplayName":"Pen","ItemClass":null,"CustomData":{"SD":"1","Name":"2","SD":"3","Name":"4"},"BundleParent":null,"BundleContents":null,"RemainingUses":null,"UsesIncrementedBy":null,"UnitCurrency":null,"UnitPrice":0,"PurchaseDate":null,"Expiration":null,"Annotation":null}""",
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void ASaveStoresTheTextThatTheWholeItemWouldBe(string stored)
    {
        string id = Me.Give("Pen").ItemInstanceId;
        Store(id, stored.Replace("@", id, StringComparison.Ordinal));
        var data = new Dictionary<string, string> { ["SD"] = "{\"w\":81}", ["new"] = "é \"1\"", [ItemKeys.PositionId] = "77" };
        string[] removed = ["Name", "missing", ItemKeys.PositionId, "\"q\""];

        // Where the item stands is not the game's to set or remove.
        var item = JsonSerializer.Deserialize<ItemInstance>(StoredText(id), WireJson.Options)!;
        foreach (string key in removed.Where(key => key != ItemKeys.PositionId))
        {
            item.CustomData.Remove(key);
        }

        foreach (var (key, value) in data.Where(pair => pair.Key != ItemKeys.PositionId))
        {
            item.CustomData[key] = value;
        }

        var answer = Me.Call<SavedItem>("UPDATE_INVENTORY_ITEM_CUSTOM_DATA",
            new { PlayerId = Me.Id, ItemInstanceId = id, Data = data, KeysToRemove = removed });

        Assert.Equal(WireJson.Write(item), StoredText(id));
        Assert.Equal(id, answer.ItemInstanceId);
        Assert.Equal("text", Server.Transact(call => call.Db.Scalar<string>($"SELECT typeof(record) FROM items WHERE id = {id}")));
    }

    /// <summary>Values removed and added in turns take each other's places as a map gives them, in a save and over saves.</summary>
    [Fact]
    public void NewKeysTakeTheFreedPlacesLastFreedFirst()
    {
        string id = Me.Give("Pen").ItemInstanceId;
        Save(id, new { a = "1", b = "2", c = "3", d = "4" });
        Save(id, new { e = "5", f = "6", b = "B" }, "a", "c", "x");
        Save(id, new { g = "7" }, "e");

        Assert.Equal(["SD", "f", "b", "g", "d"], Me.Item(id).CustomData.Keys);
        Assert.Contains("\"CustomData\":{\"SD\":\"{\\\"fs\\\":-1}\",\"f\":\"6\",\"b\":\"B\",\"g\":\"7\",\"d\":\"4\"}", StoredText(id), StringComparison.Ordinal);
    }

    [Fact]
    public void ARefusedSaveLeavesTheRecordAsItWas()
    {
        string id = Me.Give("Pen").ItemInstanceId;
        Save(id, Enumerable.Range(0, 63).ToDictionary(n => $"k{n}", n => $"{n}"));
        string full = StoredText(id);

        foreach (var (data, removed, refusal) in new (object, string[], string)[]
        {
            (new { more = "1" }, [], "The item has too many values."),
            (new { k1 = "changed", Name = new string('n', 51) }, ["k0"], "That name is too long."),
            (new { k2 = new string('v', 32_001) }, ["k3"], "The value of k2 is missing or too long."),
        })
        {
            Assert.Equal(refusal, Refused(id, data, removed));
            Assert.Equal(full, StoredText(id));
        }

        Assert.Equal("You don't have that item.", Refused(NewPlayer().Give("Pen").ItemInstanceId, new { a = "1" }));
        Store(id, "null");
        Assert.Equal("You don't have that item.", Refused(id, new { a = "1" }));
        Store(id, full);
        Save(id, new { more = "1" }, "k0");
        Assert.Equal(64, Me.Item(id).CustomData.Count);
    }

    private void Save(string id, object data, params string[] removed) =>
        Me.Call("UPDATE_INVENTORY_ITEM_CUSTOM_DATA", new { PlayerId = Me.Id, ItemInstanceId = id, Data = data, KeysToRemove = removed });

    private string Refused(string id, object data, params string[] removed) =>
        Me.Refused("UPDATE_INVENTORY_ITEM_CUSTOM_DATA", new { PlayerId = Me.Id, ItemInstanceId = id, Data = data, KeysToRemove = removed });

    private void Store(string id, string record) =>
        Server.Transact(call => call.Db.Execute($"UPDATE items SET record = {record} WHERE id = {id}"));

    private string StoredText(string id) =>
        Server.Transact(call => call.Db.Scalar<string>($"SELECT record FROM items WHERE id = {id}"))!;

    private sealed record SavedItem(string ItemInstanceId);
}
