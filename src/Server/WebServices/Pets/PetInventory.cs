using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>The common-inventory changes that travel with a pet's record, made in the same turn as the pet's write.</summary>
internal static class PetInventory
{
    private const int MostChanges = 32;

    /// <summary>The answer of the changes, as the common inventory answers its own.</summary>
    public static XElement Apply(WebCall call, IEnumerable<XElement> changes)
    {
        var inventory = new WebInventory(call.Call, call.UserId);
        var answer = new XElement("cir", new XElement("s", true));
        foreach (XElement change in changes.Take(MostChanges + 1).Select((change, index) => Counted(change, index)))
        {
            int itemId = change.OptionalNumber("iid") ?? 0;
            int quantity = change.OptionalNumber("q") ?? 0;
            if (quantity > 0)
            {
                answer.Add(inventory.Add(itemId, quantity));
            }
            else if (quantity < 0)
            {
                inventory.Remove(
                    change.OptionalNumber("cid") is int id ? inventory.Get(id) : inventory.GetOfItem(itemId), -(long)quantity);
            }
        }

        return answer;
    }

    private static XElement Counted(XElement change, int index) =>
        index < MostChanges ? change : throw new Refusal("There are too many inventory changes.");
}
