using System.Text;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>
/// An item's save is written straight into the batch's bytes. What goes on the line is what writing the request as an
/// object of its own gives: {"PlayerId", "ItemInstanceId", "Data", "KeysToRemove"}, the data holding what the save sends.
/// </summary>
public sealed class ItemSaveRequestTests : GameTest
{
    private const string Player = "5F3A9C21B7E04D18";

    public ItemSaveRequestTests()
    {
        PlayerInfo._PlayerInfo = new Login.PlayFabPlayerInfo { MasterPlayFabID = Player };
    }

    /// <summary>The value saved, the values and removals left pending beside it, and how the item is saved.</summary>
    public static TheoryData<string, string, string, string[], string[]> Saves => new()
    {
        { "animal", "SD", """{"w":100,"hu":87,"co":40,"al":3,"xp":123.45,"cs":12.5,"ud":"1798707600"}""", [], [] },
        { "pen", "SD", """{"fs":12,"cl":80,"ud":"2030-01-02T03:04:05Z"}""", ["is"], [] },
        { "keeper", "cct", "12/31/2026 09:15:00", ["pcc"], ["ls"] },
        { "gate", "SD", """{"cs":40.25,"note":"quote \" backslash \\ slash / tab \t line\nend"}""", [], ["a", "b"] },
        { "named", "Name", "accents éàü, a zebra 🦓, a lone half \ud800, <b>tags</b> & 'quotes' + \u0001 \u007f \u2028", [], [] },
        { "removals only", "", "", [], ["old", "gone"] },
        { "everything", "", "", ["fs", "cl", "ud"], ["old"] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void ASaveGoesOnTheLineAsItsRequestWrittenWholeWould(
        string kind, string key, string value, string[] pending, string[] removed)
    {
        var item = Item(kind, pending, removed);
        Dictionary<string, string> data;
        if (kind == "removals only")
        {
            item.RemoveAttributeAndSave("gone", batchCall: true);
            data = [];
        }
        else if (kind == "everything")
        {
            // A value set after a removal takes the removed one's place in the map's order.
            item.RemoveAttribute("cl");
            item.SetAttribute("late", 1.5f);
            item.SaveAttributes(batchCall: true);
            data = new(item.ModifiedAttributes);
        }
        else
        {
            item.SetAttributeAndSave(key, value, batchCall: true);
            data = new() { [key] = value };
        }

        var expected = new
        {
            PlayerId = Player,
            item.ItemInstanceId,
            Data = data,
            KeysToRemove = item.RemovedAttributes.ToList(),
        };
        BatchedCallData[] sent = Composed();

        Assert.Equal(WireJson.Write(expected), WireJson.Write(Assert.Single(sent)._RequestObject));
        Assert.Equal(Written(Like(sent, expected)), Written(sent));
    }

    [Fact]
    public void AServiceCallersDataAndRemovalsAreWrittenAsGivenNullsIncluded()
    {
        var item = Item("pen", [], []);
        var values = new Dictionary<string, string> { ["b"] = "2", ["a"] = "1" };
        values.Remove("b");
        values["c"] = "3 \"quoted\"";
        List<(Dictionary<string, string>?, List<string>?, string?)> calls =
            [(values, ["k"], null), (null, null, "someone else"), ([], [], "")];

        foreach (var (data, keys, playerId) in calls)
        {
            InventoryService.UpdateCustomData(item, data, keys, null, null, playerId, batchCall: true);
            var expected = new
            {
                PlayerId = string.IsNullOrEmpty(playerId) ? Player : playerId,
                item.ItemInstanceId,
                Data = data,
                KeysToRemove = keys,
            };
            BatchedCallData[] sent = Composed();
            Assert.Equal(Written(Like(sent, expected)), Written(sent));
        }
    }

    /// <summary>
    /// The zoo saves every animal and pen every half minute: a batch of saves of one value each makes little, and its
    /// body goes into the buffer that the last batch's body gave back once it was answered.
    /// </summary>
    [Fact]
    public void ABatchOfSavesOfOneValueEachMakesLittleAndNoBody()
    {
        var items = Enumerable.Range(0, 24).Select(index => Item($"animal {index}", [], [])).ToArray();
        SaveAll(items);

        long before = GC.GetAllocatedBytesForCurrentThread();
        SaveAll(items);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(made / items.Length, 0, 350);
    }

    /// <summary>The zoo's saves have no caller of their own, and so their batch's answer is read for how each went alone.</summary>
    [Fact]
    public void OnlyASaveWithACallerOfItsOwnHasItsAnswerRead()
    {
        var items = Enumerable.Range(0, 3).Select(index => Item($"animal {index}", [], [])).ToArray();
        foreach (var item in items)
        {
            item.SetAttributeAndSave("SD", "{}", batchCall: true);
        }

        Assert.False(ApiCallBatchManager.ReadsAnyAnswer(Composed()));

        items[0].SetAttributeAndSave("SD", "{}", batchCall: true);
        items[1].SetAttributeAndSave("Name", "Zia", (_, _, _, _) => { }, batchCall: true);
        Assert.True(ApiCallBatchManager.ReadsAnyAnswer(Composed()));
    }

    private static void SaveAll(ItemInstance[] items)
    {
        foreach (var item in items)
        {
            item.SetAttributeAndSave("SD", """{"w":100,"hu":87,"co":40,"al":3,"xp":123.45,"cs":12.5,"ud":"1798707600"}""", batchCall: true);
        }

        // As the batch's answer is delivered.
        BatchRequestWriter.Write(Composed()).Written.GiveBack();
    }

    private static ItemInstance Item(string kind, string[] pending, string[] removed)
    {
        var item = new ItemInstance { ItemId = kind, ItemInstanceId = $"{kind}-7" };
        item.CustomData["kept"] = "as the server has it";
        foreach (string key in pending)
        {
            item.SetAttribute(key, $"{key} \"pending\"");
        }

        foreach (string key in removed)
        {
            item.RemoveAttribute(key);
        }

        return item;
    }

    /// <summary>The queued calls, their requests made as the batch makes them when it leaves.</summary>
    private static BatchedCallData[] Composed()
    {
        var pending = World.Current.Get<ApiCallBatchManagerState>().mPendingCalls;
        BatchedCallData[] calls = [.. pending];
        pending.Clear();
        foreach (var call in calls)
        {
            call._RequestObject = ApiCallBatchManager.Made(call._RequestObject);
        }

        return calls;
    }

    private static BatchedCallData[] Like(BatchedCallData[] sent, object request) =>
        [new() { _Index = sent[0]._Index, _FunctionName = sent[0]._FunctionName, _RequestObject = request }];

    private static string Written(BatchedCallData[] chunk) => Encoding.UTF8.GetString(BatchRequestWriter.Write(chunk).Written.Bytes.Span);
}
