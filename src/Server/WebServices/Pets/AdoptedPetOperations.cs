/*
 * Serves the web operations that read, replace and delete a user's pet records in adopted_pets,
 * where the kind column tells the current pet's record from the adopted ones. Both kinds share
 * Load and Store, so a change to either helper reaches both. A read returns the stored XML as it
 * stands, or an empty PetData when there is none. A write replaces the whole record with pets
 * rebuilt member by member, so the checks belong to the write alone.
 */
using System.Globalization;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The older record of a user's adopted pets, and of the one pet that follows the keeper.</summary>
internal static class AdoptedPetOperations
{
    private const string Current = "current";
    private const string Adopted = "adopted";
    private const int MostPets = 32;
    private const int LongestText = 256;

    /// <summary>
    /// Checked writes these members in this order, even those the game left out, and drops any
    /// other element of a pet.
    /// </summary>
    private static readonly string[] Members =
        ["Geometry", "Texture", "Type", "Name", "Dirtiness", "AccessoryGeometry", "AccessoryTexture"];

    [WebOperation(WebServicePaths.Content, "GetCurrentPet")]
    private static XElement GetCurrent(WebCall call) => Load(call, Current);

    [WebOperation(WebServicePaths.Content, "SetCurrentPet", Signed = ["contentXML"])]
    private static XElement SetCurrent(WebCall call) => Store(call, Current);

    [WebOperation(WebServicePaths.Content, "DelCurrentPet", Signed = [])]
    private static XElement DeleteCurrent(WebCall call)
    {
        call.Db.Execute($"DELETE FROM adopted_pets WHERE user_id = {call.UserId} AND kind = {Current}");
        call.Db.CheckpointAfterCommit();
        return WebXml.Of(true);
    }

    [WebOperation(WebServicePaths.Content, "GetAdoptedPet")]
    private static XElement GetAdopted(WebCall call) => Load(call, Adopted);

    [WebOperation(WebServicePaths.Content, "SetAdoptedPet", Signed = ["contentXML"])]
    private static XElement SetAdopted(WebCall call) => Store(call, Adopted);

    private static XElement Load(WebCall call, string kind) =>
        call.Db.Scalar<string>($"SELECT record FROM adopted_pets WHERE user_id = {call.UserId} AND kind = {kind}") is { } record
            ? WebXml.Read(record)
            : new XElement("PetData");

    private static XElement Store(WebCall call, string kind)
    {
        // An empty list is accepted and stores an empty PetData; it does not delete the row.
        var pets = call.Xml("contentXML").Elements("Pet").ToList();
        Refusal.Unless(pets.Count <= MostPets, "There are too many pets.");
        // The checks run while this element is built, so a refused pet throws before the old
        // record is replaced.
        string record = new XElement("PetData", pets.Select(pet => Checked(call, pet))).ToString(SaveOptions.DisableFormatting);
        // The values carry no column names, so they must stay in the order of the table's columns.
        call.Db.Execute($"REPLACE INTO adopted_pets VALUES ({call.UserId}, {kind}, {record})");
        return WebXml.Of(true);
    }

    /// <summary>A name that another player would see passes the name rules, or the pet goes unnamed.</summary>
    private static XElement Checked(WebCall call, XElement pet)
    {
        var checkedPet = new XElement("Pet");
        foreach (string member in Members)
        {
            string value = (string?)pet.Element(member) ?? "";
            Refusal.Unless(value.Length <= LongestText && !value.Any(char.IsControl), $"{member} is too long.");
            if (member == "Name")
            {
                value = PetRecordRules.CleanName(value);
                // The name is judged after cleaning, in the form that would be stored. A failing
                // name is blanked and the rest of the save goes on.
                value = value.Length > 0 && PetRecordRules.PassesNameRules(call, value) ? value : "";
            }
            else if (member == "Dirtiness")
            {
                // Text that is no number, or not a finite one, becomes 0.01, and numbers are held
                // to 0.01 to 0.99: "5" gives 0.99, while "-1", "" and "NaN" give 0.01. The
                // invariant culture keeps the dot as decimal sign on any server.
                bool read = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float dirt);
                value = Math.Clamp(read && float.IsFinite(dirt) ? dirt : 0.01f, 0.01f, 0.99f).ToString(CultureInfo.InvariantCulture);
            }

            checkedPet.Add(new XElement(member, value));
        }

        return checkedPet;
    }
}
