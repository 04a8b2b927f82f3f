namespace ZUVoriv.Content.Util;

/// <summary>A dictionary that keeps its name, parent and record table under reserved keys.</summary>
public class Container : Dict
{
    public const string NAME_KEY = "__name";
    public const string PARENT_KEY = "__parent";
    public const string TABLE_KEY = "__table";

    internal static readonly uint mName = KeyUtil.Get(NAME_KEY);
    internal static readonly uint mParent = KeyUtil.Get(PARENT_KEY);
    internal static readonly uint mTable = KeyUtil.Get(TABLE_KEY);

    /// <summary>Whether the table's fields have been named from the schema.</summary>
    public bool pResolved { get; set; }

    public string? pName => this[mName] as string;
    public Table? pTable => this[mTable] as Table;
    public Data? pParent => this[mParent] as Data;

    public Data? this[string inKey] => this[KeyUtil.Get(inKey)] as Data;
}
