using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>
/// Each pet's points on the pets' rank table. Only the server keeps them: they come from the achievements that the
/// game reports for what the pet did, and go to the selected pet.
/// </summary>
internal static class PetPointsOf
{
    private const int PetPoints = 8;

    /// <summary>The caller's pet of that entity id; null when the id names no pet.</summary>
    public static RaisedPets.Pet? OwnPet(WebCall call, string entityId)
    {
        if (!Guid.TryParse(entityId, out Guid id) || RaisedPets.FindByEntity(call.Call, id.ToString()) is not { } pet)
        {
            return null;
        }

        return pet.UserId == call.UserId ? pet : throw new Refusal("That pet is not yours.");
    }

    public static XElement Describe(Call call, RaisedPets.Pet pet) => new(
        "UserAchievementInfo",
        new XElement("u", pet.EntityId),
        new XElement("a", pet.Points),
        new XElement("r", WebRanks.RankOf(call, PetPoints, pet.Points)),
        new XElement("p", PetPoints));

    public static void Add(WebCall call, int amount)
    {
        var selected = RaisedPets.Of(call.Call, call.UserId, released: false).LastOrDefault(pet => pet.Selected)
            ?? throw new Refusal("There is no pet to give the points to.");
        call.Db.Execute($"UPDATE raised_pets SET points = max(0, points + {amount}) WHERE id = {selected.Id}");
    }
}
