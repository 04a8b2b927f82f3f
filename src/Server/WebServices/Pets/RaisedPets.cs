/*
 * Reads and writes the rows of raised_pets and turns them into the XML that games read. What the
 * server decides, such as owner, type, selection, points and dates, has its own columns, while the
 * rest of a pet is XML text in the record column. Read turns a row into a Pet, and Record joins
 * the two halves again for an answer. Changes go straight to the row, so a Pet loaded earlier does
 * not show them.
 */
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The raised pets of each user, as rows, and as the records that games read.</summary>
internal static class RaisedPets
{
    public const int MostPetsPerUser = 50;

    /// <summary>
    /// Stored is a mutable element, so copy it before editing, as Save does, if the old record is
    /// still needed.
    /// </summary>
    public sealed record Pet(int Id, Guid EntityId, string UserId, int Type, bool Selected, bool Released, XElement Stored,
        int Points, DateTime Created, DateTime Updated);

    /// <summary>The pets of a user that pass the filter, oldest first.</summary>
    public static List<Pet> Of(Call call, string userId, bool released) => call.Db.Query(
        $"""
        SELECT id, entity_id, user_id, pet_type, selected, released, record, points, created, updated FROM raised_pets
        WHERE user_id = {userId} AND released = {released} ORDER BY id
        """,
        Read);

    public static Pet? Find(Call call, int id) => call.Db.Query(
        $"""
        SELECT id, entity_id, user_id, pet_type, selected, released, record, points, created, updated FROM raised_pets
        WHERE id = {id}
        """,
        Read).FirstOrDefault();

    /// <summary>
    /// Add writes the id in lower case, so the one looked up is lowered to match.
    /// </summary>
    public static Pet? FindByEntity(Call call, string entityId) => call.Db.Query(
        $"""
        SELECT id, entity_id, user_id, pet_type, selected, released, record, points, created, updated FROM raised_pets
        WHERE entity_id = {entityId.ToLowerInvariant()}
        """,
        Read).FirstOrDefault();

    /// <summary>The caller's own pet; any other is refused.</summary>
    public static Pet Own(WebCall call, int id) =>
        Find(call.Call, id) is { } pet && pet.UserId == call.UserId ? pet : throw new Refusal("That pet is not yours.");

    public static Pet Add(WebCall call, int type, XElement stored, bool selected)
    {
        // The count takes in released pets, so letting one go makes no room. With 49 rows another
        // is added; with 50 it is refused.
        Refusal.Unless(
            call.Db.Scalar<int>($"SELECT count(*) FROM raised_pets WHERE user_id = {call.UserId}") < MostPetsPerUser,
            "There are too many pets.");
        // Making the id here gives the method a key to read the new row back by, with the number
        // and points that the insert leaves to the database.
        string entityId = Guid.NewGuid().ToString();
        call.Db.Execute($"""
            INSERT INTO raised_pets (entity_id, user_id, pet_type, selected, released, record, created, updated)
            VALUES ({entityId}, {call.UserId}, {type}, {selected}, {false}, {Text(stored)}, {call.Call.Now}, {call.Call.Now})
            """);
        return FindByEntity(call.Call, entityId)!;
    }

    /// <summary>
    /// Only the record and its update time are written; type, selection and points can't change
    /// through a save.
    /// </summary>
    public static void Store(WebCall call, Pet pet, XElement stored) => call.Db.Execute(
        $"UPDATE raised_pets SET record = {Text(stored)}, updated = {call.Call.Now} WHERE id = {pet.Id}");

    public static void Unselect(Call call, string userId) =>
        call.Db.Execute($"UPDATE raised_pets SET selected = {false} WHERE user_id = {userId}");

    /// <summary>The whole record, in the order of its members on the wire.</summary>
    public static XElement Record(Pet pet, string element = "RPD")
    {
        // Elements that already have a parent are copied when added to a new one, so building the
        // answer leaves pet.Stored whole. A missing name or growth state is left out, while ip, g,
        // t and gd get a default.
        XElement stored = pet.Stored;
        return new XElement(
            element,
            new XElement("id", pet.Id),
            new XElement("eid", pet.EntityId),
            new XElement("uid", pet.UserId),
            stored.Element("n"),
            new XElement("ptid", pet.Type),
            stored.Element("gs"),
            stored.Element("ip") ?? new XElement("ip").Nil(),
            stored.Element("g") ?? new XElement("g", ""),
            stored.Element("t") ?? new XElement("t", ""),
            stored.Element("gd") ?? new XElement("gd", 0),
            stored.Elements("ac"),
            stored.Elements("at"),
            stored.Elements("c"),
            stored.Elements("sk"),
            stored.Elements("st"),
            new XElement("is", pet.Selected),
            new XElement("ir", pet.Released),
            new XElement("cdt", pet.Created),
            new XElement("updt", pet.Updated));
    }

    /// <summary>A list as the game's reader expects one.</summary>
    public static XElement List(IEnumerable<Pet> pets) =>
        new("ArrayOfRaisedPetData", new XAttribute(XNamespace.Xmlns + "xsi", PetRecordRules.Xsi),
            pets.Select(pet => Record(pet, "RaisedPetData")));

    /// <summary>
    /// Columns are read by position, so the three SELECT lists above and these indexes must change
    /// together.
    /// </summary>
    private static Pet Read(Row row) => new(
        row.Int(0), Guid.Parse(row.Text(1)), row.Text(2), row.Int(3), row.Int(4) != 0, row.Int(5) != 0,
        WebXml.Read(row.Text(6)), row.Int(7), row.Time(8), row.Time(9));

    private static string Text(XElement stored) => stored.ToString(SaveOptions.DisableFormatting);
}
