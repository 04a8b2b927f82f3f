using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>
/// Works out which of a chest's granted items came from which of its tables. Each item is claimed once. The currencies
/// of a pack are reported as coming from the chest named by <paramref name="source"/>; the inventory credited them when
/// the pack arrived.
/// </summary>
internal sealed class ChestMatcher(List<ItemInstance> granted, string source)
{
    private readonly List<ItemInstance> mUnclaimed = granted.FindAll(item => item.BundleParent == null);

    /// <summary>Keeps what the chest always holds from being taken for a draw.</summary>
    public void SetAside(MysteryChestItemData fixedEntry)
    {
        foreach (var item in mUnclaimed.FindAll(each => each.ItemId == fixedEntry.ItemId).Take(fixedEntry.Count))
        {
            mUnclaimed.Remove(item);
        }
    }

    /// <summary>Fills the reward list of the table's first entry that was granted. A pack counts as what it held.</summary>
    public void Resolve(MysteryChestData table)
    {
        foreach (var entry in table.Items)
        {
            var items = mUnclaimed.Where(each => each.ItemId == entry.ItemId).Take(entry.Count).ToList();
            foreach (var item in items)
            {
                mUnclaimed.Remove(item);
                Unpack(item, entry);
            }

            if (items.Count > 0)
            {
                return;
            }
        }
    }

    private void Unpack(ItemInstance item, MysteryChestItemData entry)
    {
        foreach (var each in UIMysteryChest.GetChildItems(granted, item.ItemInstanceId, true).Append(item))
        {
            if (CatalogManager.GetItem(each.ItemId) is { } kind)
            {
                Count(kind, entry);
            }
        }
    }

    /// <summary>A plain item counts once; a pack counts as its currencies, its items being granted beside it.</summary>
    private void Count(CatalogItem kind, MysteryChestItemData entry)
    {
        if (kind.Bundle == null)
        {
            entry.AddReward(kind, 1);
            return;
        }

        foreach (var (code, amount) in kind.Bundle.Currencies)
        {
            entry.AddReward(code, amount);
            AnalyticAgent.VirtualCurrencyUpdateEvent(code, amount, source);
        }
    }
}
