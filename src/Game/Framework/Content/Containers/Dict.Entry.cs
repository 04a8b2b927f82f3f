/*
 * Links one key and value to the next entry; a null Next ends the list.
 */
namespace ZUVoriv.Content.Util;

public partial class Dict
{
    /// <summary>One link of the list.</summary>
    public class Entry
    {
        public uint Key { get; set; } = Invalid.ID;
        public object? Value { get; set; }
        public Entry? Next { get; set; }
    }
}
