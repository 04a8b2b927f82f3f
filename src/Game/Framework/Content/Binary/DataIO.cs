/*
 * Builds and parses binary resources through two shared wrappers. A writing method counts the
 * entries it can store, puts that count in an EntryListHeader and gives Write a callback that
 * emits the body. A reading method gives Read a byte source and a callback that fills the caller's
 * object, using the count from the parsed header. Both wrappers turn the failures they catch into
 * a logged error and a null or status result, so a callback can simply throw.
 */
using System.Text;

namespace ZUVoriv.Content.Util;

/// <summary>Turns dictionaries, data trees, tables and collections of tables into binary resources, and back.</summary>
/// <remarks>A reader's target keeps what was stored before a failure. A writer gives null for a tree that holds itself.</remarks>
public static partial class DataIO
{
    private const string XML_DECLARATION = "<?xml version=\"1.0\"?>";

    /// <summary>Far deeper than any real tree, and far too shallow to exhaust the stack.</summary>
    private const int MAX_DEPTH = 100;

    public static byte[]? DictResCreate(Dict inDict, Endian inEndian) =>
        Write(new EntryListHeader(DictGetResEntryCount(inDict), inEndian, 0), stream => stream.DictResFill(inDict));

    public static byte[]? TableResCreate(Table inTable, Endian inEndian) => Write(
        new EntryListHeader(TableGetResFieldCount(inTable), inEndian, EntryListHeader.FLAG_USERDATA_AS_STRING),
        stream => stream.TableResFill(inTable));

    public static byte[]? TableCollectionResCreate(KeyValuePair<string?, Table?>[] inCollection, Endian inEndian)
    {
        // Incomplete pairs are dropped before the header is built, because its count has to equal
        // the number of pairs that the callback writes. Three pairs, one of them with a null
        // table, give a count of 2.
        KeyValuePair<string?, Table?>[] pairs = Array.FindAll(inCollection, IsComplete);
        return Write(new EntryListHeader((uint)pairs.Length, inEndian, EntryListHeader.FLAG_USERDATA_AS_STRING), stream =>
        {
            foreach ((string? name, Table? table) in pairs)
            {
                stream.Write(DataType.STRING, name);
                stream.Write(DataType.UTTABLE, table);
            }
        });
    }

    public static Status DictResAssign(byte[] inDictRes, Dict ioDict) => ReadDict(() => inDictRes, ioDict);

    public static Status DictFileRead(string inFile, Dict ioDict) => ReadDict(() => File.ReadAllBytes(inFile), ioDict);

    public static Status TableResAssign(byte[] inTableRes, Table ioTable) => ReadTable(() => inTableRes, ioTable);

    public static Status TableFileRead(string inFile, Table ioTable) => ReadTable(() => File.ReadAllBytes(inFile), ioTable);

    public static Status DataResAssign(byte[] inDataRes, Data ioData) => ReadData(() => inDataRes, ioData);

    public static Status DataFileRead(string inFile, Data ioData) => ReadData(() => File.ReadAllBytes(inFile), ioData);

    public static Status TableCollectionResAssign(byte[] inCollectionRes, IDictionary<string, Table> ioCollection)
    {
        // Tested before any parsing, so that XML text gets its own message and ERROR_PARAMS rather
        // than the general failure from Read.
        if (inCollectionRes.AsSpan().StartsWith(Encoding.UTF8.GetBytes(XML_DECLARATION)))
        {
            Log.Error("ERROR: Binary UtTableCollection parse failed! Non-binary XML data format!");
            return Status.ERROR_PARAMS;
        }
        return Read("UtTableCollection", () => inCollectionRes, (stream, count) => stream.ReadCollection(count, ioCollection));
    }

    public static Status TableCollectionFileRead(string inFile, IDictionary<string, Table> ioCollection) =>
        Read("Table", () => File.ReadAllBytes(inFile), (stream, count) => stream.ReadCollection(count, ioCollection));

    private static Status ReadDict(Func<byte[]> source, Dict dict) =>
        Read("Dict", source, (stream, count) => stream.DictResAssignValues(count, dict));

    private static Status ReadTable(Func<byte[]> source, Table table) =>
        Read("Table", source, (stream, count) => stream.TableResAssignValues(count, table));

    private static Status ReadData(Func<byte[]> source, Data data) =>
        Read("Data", source, (stream, count) => stream.DataResAssignValues(count, data));

    private static Status Read(string kind, Func<byte[]> source, Action<ResourceReadStream, uint> readBody)
    {
        try
        {
            // The source is called inside the try, so a missing file ends as a logged
            // ERROR_UNKNOWN, just like malformed data, and not as an exception in the caller.
            var stream = new ResourceReadStream(source());
            readBody(stream, stream.pHeader.mEntryCount);
            return Status.NO_ERROR;
        }
        catch (Exception error) when (
            error is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"ERROR: Binary {kind} parse failed!, exception: {error.Message}");
            return Status.ERROR_UNKNOWN;
        }
    }

    /// <summary>
    /// Only InvalidDataException, the type that Descend throws, becomes a null result; any other
    /// exception reaches the caller.
    /// </summary>
    private static byte[]? Write(EntryListHeader header, Action<ResourceWriteStream> writeBody)
    {
        try
        {
            var stream = new ResourceWriteStream(header);
            writeBody(stream);
            return stream.ToArray();
        }
        catch (InvalidDataException error)
        {
            Log.Error("ERROR: Binary resource not written: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// The key is tested first, so a pair with both halves null logs only the message about the
    /// name.
    /// </summary>
    private static bool IsComplete(KeyValuePair<string?, Table?> pair)
    {
        if (pair.Key == null)
            Log.Error("ERROR: TableCollectionResCreate --> Name entry is null!");
        else if (pair.Value == null)
            Log.Error("ERROR: TableCollectionResCreate --> Table entry is null!");
        return pair.Key != null && pair.Value != null;
    }

    private static bool HasEntryForm(DataType type) => type != DataType.NONE && !TypeConvert.IsList(type);

    private static DataType TypeOf(Dict.Entry entry) => TypeConvert.GetType(entry.Value?.GetType());

    /// <summary>The link to the parent is not stored: reading rebuilds it.</summary>
    private static IEnumerable<Dict.Entry> OwnEntries(Dict dict) =>
        dict.Where(entry => entry.Key != Container.mParent || entry.Value is not Container);

    /// <summary>
    /// This number goes into the header, so it has to match the entries written after it. A
    /// dictionary with a parent link, one storable value and one value of type NONE gives 1.
    /// </summary>
    private static uint DictGetResEntryCount(Dict dict) => (uint)OwnEntries(dict).Count(entry => HasEntryForm(TypeOf(entry)));

    /// <summary>
    /// Counting stops at the first column without an element type, so storable columns behind it
    /// are left out too: with NONE in the middle of three columns, the result is 1.
    /// </summary>
    private static uint TableGetResFieldCount(Table table) =>
        (uint)table.pFieldList.TakeWhile(column => column.ElementType() != DataType.NONE).Count();

    /// <summary>
    /// The count is raised before the test, so from a start of 0 the 100th level passes and the
    /// 101st throws. Nothing here lowers it again; that is up to the caller.
    /// </summary>
    private static void Descend(ref int depth)
    {
        if (++depth > MAX_DEPTH)
            throw new InvalidDataException("Containers are nested too deeply.");
    }
}
