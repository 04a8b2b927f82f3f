using System.Globalization;
using System.Xml.Linq;
using Result = WildQuarters.Protocol.RoomWire.ValidationResult;

namespace WildQuarters.Server;

/// <summary>
/// Where each placed item of a player's room stands. Anyone may look at a room; only its owner changes it. Placing an
/// item takes its unit out of the inventory and taking it back returns it, so an item is in one place at a time.
/// </summary>
internal static class RoomOperations
{
    private const int LongestRoomId = 64;
    private const int MostItemsPerRoom = 500;
    private static readonly XNamespace Services = RoomWire.Namespace;
    private static readonly XNamespace Instance = "http://www.w3.org/2001/XMLSchema-instance";

    [WebOperation(WebServicePaths.Content, "GetUserRoomItemPositions")]
    private static XElement Get(WebCall call)
    {
        _ = call.UserId;
        Refusal.Unless(Guid.TryParse(call.Text("userId"), out Guid owner), "userId makes no sense.");
        string room = RoomOf(call);
        var positions = RoomPositions.Read(call.Db, owner.ToString(), room);
        XElement answer = new(Services + "ArrayOfUserItemPosition", new XAttribute(XNamespace.Xmlns + "xsi", Instance));
        foreach (RoomPositions.Stored position in positions)
            answer.Add(InServices(Describe(call, position, room)));
        return answer;
    }

    /// <summary>Every change is checked before any is made: a refused save changes nothing.</summary>
    [WebOperation(WebServicePaths.Content, "SetUserRoomItemPositions", Signed = ["createXML", "updateXML", "removeXML", "roomID"])]
    private static XElement Set(WebCall call)
    {
        string room = RoomOf(call);
        var changes = new RoomChanges(call, room);
        Result result = changes.Validate();
        if (result != Result.Valid)
            return Reply(false, [], result);
        List<int> created = changes.Apply();
        return Reply(true, created, Result.Valid);
    }

    private static string RoomOf(WebCall call)
    {
        string room = call.Text("roomID");
        Refusal.Unless(room.Length is > 0 and <= LongestRoomId && room.All(char.IsAsciiLetterOrDigit), "roomID makes no sense.");
        return room;
    }

    private static XElement Reply(bool success, List<int> created, Result result) => new(
        "UIPSRS",
        new XElement("s", success),
        created.Select(id => new XElement("ids", id)),
        new XElement("r", (int)result));

    private static XElement Describe(WebCall call, RoomPositions.Stored position, string room) => new(
        "UserItemPosition",
        new XElement("id", position.Id),
        new XElement("uicid", position.InventoryId),
        WebCatalogue.Find(call.Call, position.ItemId, "i"),
        Number("px", position.Px), Number("py", position.Py), Number("pz", position.Pz),
        Number("rx", position.Rx), Number("ry", position.Ry), Number("rz", position.Rz),
        position.ParentId is int parent ? new XElement("pid", parent) : Nil("pid"),
        new XElement("iid", position.ItemId),
        Nil("uses"),
        new XElement("invmdate", DateTime.MinValue),
        new XElement("uipcdate", position.Created),
        new XElement("rid", room));

    private static XElement Number(string name, double? value) =>
        value is double number ? new XElement(name, number.ToString("R", CultureInfo.InvariantCulture)) : Nil(name);

    private static XElement Nil(string name) => new(name, new XAttribute(Instance + "nil", true));

    private static XElement InServices(XElement element)
    {
        foreach (XElement each in element.DescendantsAndSelf())
            each.Name = Services + each.Name.LocalName;
        return element;
    }

    public static int MostItems => MostItemsPerRoom;

    /// <summary>Rooms that one player keeps things in; the game has a den and a few more.</summary>
    public const int MostRooms = 20;

    /// <summary>Things placed in all one player's rooms together.</summary>
    public const int MostPositions = 2_000;
}
