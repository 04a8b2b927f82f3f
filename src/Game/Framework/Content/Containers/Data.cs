/*
 * Manages a resource's tree in memory: loading, copying, finding and changing containers, and
 * writing it out. ReadFromResource empties the object and refills it from bytes; Resolve uses the
 * schema to name the table's columns, which lookups by field name depend on. Tables, schemas,
 * names and parent links are ordinary entries under reserved keys, so they travel with the
 * dictionary. The read-only and string table flags belong to this object, not to the container
 * passed to a method, and failures are kept in pLastStatus.
 */
namespace ZUVoriv.Content.Util;

/// <summary>The in-memory form of a binary resource: a tree of named containers, of which it is the root.</summary>
public partial class Data : Container, IData
{
    public const string SCHEMA_KEY = "__schema";
    public const string STRINGS_KEY = "__strings";
    public const string CONTAINER_DELIMITER = ":";

    internal static readonly uint mSchema = KeyUtil.Get(SCHEMA_KEY);
    internal static readonly uint mStrings = KeyUtil.Get(STRINGS_KEY);

    private bool mReadOnly;
    private bool mUseStringTable;

    public Data()
    {
    }

    public Data(byte[] resourceData, bool readOnly) => ReadFromResource(resourceData, readOnly);

    /// <summary>A copy of the whole tree, as it would be written and read back, with the same read-only flag.</summary>
    public Data(Data data)
    {
        // A tree that cannot be written, such as one that holds itself, leaves this copy empty
        // with ERROR_UNKNOWN.
        if (DataIO.DictResCreate(data, Endian.Get(Endian.BIG)!) is { } bytes)
            ReadFromResource(bytes, data.mReadOnly);
        else
            pLastStatus = Status.ERROR_UNKNOWN;
    }

    public Status pLastStatus { get; private set; }

    /// <summary>
    /// Hides the method of Dict, which only drops the entries: a call through a Dict variable
    /// leaves the flags and status as they were.
    /// </summary>
    public new Status Clear()
    {
        base.Clear();
        mUseStringTable = pResolved = mReadOnly = false;
        return pLastStatus = Status.NO_ERROR;
    }

    /// <summary>The new container knows its parent, but the parent does not list it: keep the result.</summary>
    public Container? AddContainer(Container? inParentContainer, string inNewContainerName)
    {
        if (RefusesWrites())
            return null;
        var container = new Container();
        InitContainer(inParentContainer ?? this, container, inNewContainerName);
        return container;
    }

    public Status DeleteContainer(Container? inParentContainer, string inContainerName)
    {
        if (RefusesWrites())
            return pLastStatus;
        // The name is taken as a single key, not split as a path, and whatever entry has that key
        // is removed.
        bool removed = (inParentContainer ?? this).Remove(KeyUtil.Get(inContainerName));
        return pLastStatus = removed ? Status.NO_ERROR : Status.ERROR_NOT_FOUND;
    }

    public Container? CopyContainer(Container? inContainer) => null;

    public Container? AppendContainer(Container? inParentContainer, Data inData)
    {
        if (RefusesWrites())
            return null;
        if (inData.pName == null)
            return Fail<Container?>(Status.ERROR_PARAMS, null);

        Container parent = inParentContainer ?? this;
        // The tree is attached, not copied: inData itself becomes the child and replaces any entry
        // of that name. The link is then set in the other direction too.
        parent[KeyUtil.Get(inData.pName)] = inData;
        inData[mParent] = parent;
        return inData;
    }

    public Container? GetContainer(string? inPathStr) => GetContainer(null, inPathStr);

    public Container? GetContainer(Container? inParentContainer, string? inSubPathStr)
    {
        // A null path gives the starting container. A:B looks up A, then B inside it; after a
        // missing step the container stays null, which ends as ERROR_NOT_FOUND.
        Container? container = inParentContainer ?? this;
        foreach (string name in inSubPathStr?.Split(CONTAINER_DELIMITER) ?? [])
            container = container?[KeyUtil.Get(name)] as Container;
        return container ?? Fail<Container?>(Status.ERROR_NOT_FOUND, null);
    }

    public string? GetContainerName(Container? inContainer) => (inContainer ?? this).pName;

    /// <summary>The names of the container's ancestors, outermost first, without its own.</summary>
    public string GetContainerPath(Container? inContainer)
    {
        var names = new Stack<string?>();
        // The nearest ancestor is pushed first and so listed last: for B inside A inside Root, the
        // path is Root:A. The climb ends at a parent that is not a Data, since pParent is then
        // null.
        for (Data? parent = ResolveContainer(inContainer).pParent; parent != null; parent = parent.pParent)
            names.Push(parent.pName);
        return string.Join(CONTAINER_DELIMITER, names);
    }

    public Status ReadFromResource(byte[] inResource, bool inReadOnly)
    {
        Clear();
        Status status = DataIO.DataResAssign(inResource, this);
        // Has to follow Clear, which resets the flag. It is set even if parsing failed.
        mReadOnly = inReadOnly;
        return pLastStatus = status;
    }

    public Status WriteToResource(out byte[]? outResource)
    {
        outResource = DataIO.DictResCreate(this, Endian.Get(Endian.BIG)!);
        return pLastStatus = outResource == null ? Status.ERROR_UNKNOWN : Status.NO_ERROR;
    }

    /// <summary>Names the table's fields from the schema: by key, or by text when there is a string table.</summary>
    public Status Resolve()
    {
        if (!pResolved && pTable is { } table)
        {
            pLastStatus = NameFields(table);
            if (pLastStatus != Status.NO_ERROR)
                return pLastStatus;
        }
        // Reached only when naming succeeded or there is no table, so a failed call leaves the
        // flag unset and the next one tries again.
        pResolved = true;
        return Status.NO_ERROR;
    }

    /// <summary>
    /// Replaces the table, schema and name. A null parent leaves an existing parent link alone.
    /// </summary>
    private static Table InitContainer(Container? parent, Container container, string name)
    {
        var table = new Table();
        container[mTable] = table;
        container[mSchema] = new Dict();
        container[mName] = name;
        if (parent != null)
            container[mParent] = parent;
        return table;
    }

    /// <summary>
    /// A schema entry maps a field's key to its column index: key k with value 2 gives column 2 the
    /// user data k, or the text stored under k. The first bad entry ends the loop, and columns
    /// named before it stay named.
    /// </summary>
    private Status NameFields(Table table)
    {
        if (this[mSchema] is not Dict schema)
        {
            Log.Info($"ERROR: Data {pName} has no schema!!");
            return Status.ERROR_NOT_FOUND;
        }

        var names = this[mStrings] as Dict;
        // Once set, the flag stays until Clear.
        mUseStringTable |= names != null;
        foreach (Entry field in schema)
        {
            object? userData = mUseStringTable ? names?[field.Key] : field.Key;
            if (field.Value is not int column || table.SetFieldUserData(column, userData) != Status.NO_ERROR)
                return Status.ERROR_OUT_OF_RANGE;
        }
        return Status.NO_ERROR;
    }

    /// <summary>
    /// Null stands for this root. An unresolved container is only logged and still returned;
    /// nothing gets resolved here.
    /// </summary>
    private Container ResolveContainer(Container? container)
    {
        container ??= this;
        if (!container.pResolved)
            Log.Info($"ERROR: Container {container.pName} - NOT RESOLVED!");
        return container;
    }

    /// <summary>
    /// For writable data the right side is skipped, so pLastStatus changes only on a refusal.
    /// </summary>
    private bool RefusesWrites() => mReadOnly && Fail(Status.ERROR_INVALID_OPERATION, true);

    private T Fail<T>(Status status, T result)
    {
        pLastStatus = status;
        return result;
    }
}
