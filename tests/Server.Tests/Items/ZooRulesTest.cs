/*
 * Gives the item, room and trade tests one small catalogue and the calls they share. At builds a
 * record, Changes packs records into a saveRoomData request, and Create sends it for the player
 * Me. Placed joins these steps: it gives an item, saves it in Room and reads it back. Items in
 * hand are copies from the time they were read, so tests call Fresh after a change.
 */
using System.Numerics;

namespace WildQuarters.Server.Tests;

/// <summary>A small zoo's worth of catalogue, and the steps that the tests of its rules share.</summary>
public abstract class ZooRulesTest : ServerTest
{
    /// <summary>
    /// The number matches the key "1" under RoomDefaults, which is where this room's Gate and Pen
    /// come from.
    /// </summary>
    protected const string Room = "Room_1";

    /// <summary>
    /// The derived tests work out their sums from these numbers, so a change here changes what they
    /// expect. For example, 8 pens at 125 use up the 1000 ZC exactly, and a lion's size of 2 fits
    /// once, not twice, in a storage of 3.
    /// </summary>
    protected ZooRulesTest() => UseData("""
        { "StartingKit": { "Currencies": { "ZC": 1000, "CC": 20 } },
          "RoomDefaults": { "1": ["Gate", "Pen"] },
          "TitleData": {
            "ZuvER": [0, 100, 300],
            "ItemConfig": { "sf": 0.5, "sp": { "ty": "CC", "v": 1, "tm": 60 } },
            "ZooStorageConfig": [{ "size": 3, "building": "Barn", "tags": ["Animals"] }],
            "ReleaseWellnessThresholds": [{ "t": 30, "v": 0.5 }, { "t": 100, "v": 1 }],
            "ReleaseDataList": [{ "n": "Lion", "r": [
              { "l": 1, "c": [{ "t": "ZC", "a": 10 }] },
              { "l": 2, "c": [{ "t": "ZC", "a": 15 }], "r": [{ "StatisticName": "ZuvER", "Value": 8 }] }] }] },
          "Catalogue": {
            "Pen": { "VirtualCurrencyPrices": { "ZC": 125 }, "InitialData": { "SD": { "fs": -1 } },
                     "States": [{ "n": "One", "st": 600 }] },
            "Gate": { "Tags": ["StaticBuildings"], "States": [
              { "n": "One", "es": "Two", "st": 60 }, { "n": "Two", "es": "Three", "st": 300 }, { "n": "Three", "r": 3 }] },
            "MaleLion": { "Tags": ["Animals"], "CustomData": { "ZooObjectSize": 2 }, "States": [
              { "n": "Arrival", "es": "ARMode", "st": 180 }, { "n": "ARMode", "es": "Placed" }, { "n": "Placed" }] },
            "Barn": {},
            "Statue": { "VirtualCurrencyPrices": { "ZC": 1 }, "CustomData": { "rid": 2 } },
            "Keeper": { "CustomData": { "sc": { "t": "ZC", "a": 50 }, "fsc": { "t": "CC", "a": 5 } } },
            "Gems": { "VirtualCurrencyPrices": { "RM": 199 }, "Bundle": { "Currencies": { "CC": 100 } } },
            "Chest": { "Container": { "Items": ["Gems"], "Tables": ["Lucky"], "Currencies": { "ZC": 7 } } } },
          "Stores": { "Sale": [{ "ItemId": "Pen", "VirtualCurrencyPrices": { "ZC": 100 } }] },
          "Tables": { "Lucky": { "Pen": 1 } } }
        """);

    /// <summary>
    /// A parent already saved is named by parentId; one created in the same save is named by
    /// parentIndex, its zero-based place in that list.
    /// </summary>
    protected static RoomRecord At(ItemInstance item, float x = 0, int? parentId = null, int? parentIndex = null) => new()
    {
        ItemInstanceId = item.ItemInstanceId,
        Position = new Vector3(x, 0, 0),
        ParentId = parentId,
        ParentIndex = parentIndex,
    };

    /// <summary>
    /// The three lists travel as JSON texts inside the request, and a list left out is sent as an
    /// empty one.
    /// </summary>
    protected static object Changes(
        string room, RoomRecord[]? create = null, RoomRecord[]? update = null, int[]? remove = null) => new
        {
            roomID = room,
            createList = WireJson.Write(create ?? []),
            updateList = WireJson.Write(update ?? []),
            removeList = WireJson.Write(remove ?? []),
        };

    /// <summary>
    /// The answer's records come in the order they were sent and carry their ids, so tests can
    /// match them by index.
    /// </summary>
    protected List<RoomRecord> Create(string room, params RoomRecord[] records) =>
        WireJson.Read<List<RoomRecord>>(Me.Call("saveRoomData", Changes(room, records))["CreateList"])!;

    protected ItemInstance Placed(string itemId)
    {
        var item = Me.Give(itemId);
        Create(Room, At(item));
        // The item that Give returned knows nothing of its record or state, which the save has
        // added since.
        return Fresh(item);
    }

    protected ItemInstance Fresh(ItemInstance item) => Me.Item(item.ItemInstanceId);

    protected List<RoomRecord> Records(string room = Room) => Me.Read(player => player.Rooms.Load(room));
}
