/*
 * Keeps its values in a singly linked list that lookups walk from the head, so their cost grows
 * with the number of entries. Setting a known key changes its entry in place, while a new key goes
 * to the head. Setting 1, 2, 3 and then 1 again leaves the order 3, 2, 1.
 */
using System.Collections;

namespace ZUVoriv.Content.Util;

/// <summary>Values by 32-bit key, newest key first: the order in which a binary resource stores them.</summary>
public partial class Dict : IEnumerable<Dict.Entry>
{
    public Entry? EntryList { get; set; }

    /// <summary>
    /// A missing key and a stored null both read as null; TryGetValue tells them apart.
    /// </summary>
    public object? this[uint inKey]
    {
        get => FindEntry(inKey)?.Value;
        set => (FindEntry(inKey) ?? AddEntry(inKey, null)).Value = value;
    }

    public void Clear() => EntryList = null;

    public bool ContainsKey(uint inKey) => FindEntry(inKey) != null;

    public bool TryGetValue(uint inKey, out object? outValue)
    {
        Entry? entry = FindEntry(inKey);
        outValue = entry?.Value;
        return entry != null;
    }

    public Entry? FindEntry(uint inKey) => this.FirstOrDefault(entry => entry.Key == inKey);

    /// <summary>The caller knows that the key is new.</summary>
    public Entry AddEntry(uint inKey, object? inValue) =>
        EntryList = new Entry { Key = inKey, Value = inValue, Next = EntryList };

    public bool Remove(uint inKey)
    {
        if (FindEntry(inKey) is not { } removed)
            return false;
        // The head has no predecessor to relink; an entry further on has one, so First finds it.
        if (removed == EntryList)
            EntryList = removed.Next;
        else
            this.First(entry => entry.Next == removed).Next = removed.Next;
        return true;
    }

    public virtual IEnumerator<Entry> GetEnumerator()
    {
        for (Entry? entry = EntryList; entry != null; entry = entry.Next)
            yield return entry;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
