/*
 * Checks how dictionaries, tables and container trees are written to bytes and read back, and how
 * containers behave in memory. Some tests compare the output with fixed bytes, so a change of
 * layout shows up even when writer and reader change together. Others send data through a round
 * trip, or feed the readers cut, altered or endlessly nested input and expect a status instead of
 * an exception. SampleTree supplies the tree that several tests read, and Bytes turns spaced hex
 * text into input. Many calls report through pLastStatus, which has to be read before the next
 * call on the same object.
 */
using ZUVoriv.Content.Util;

namespace WildQuarters.Game.Tests.Framework.Content;

public class BinaryResourceTests : GameTest
{
    /// <summary>
    /// One complete entry that holds 7 under the key of "x". It ends the expected dictionary bytes
    /// in one test and follows an unknown entry in another.
    /// </summary>
    private const string SevenUnderX = "8CDC1683 00000002 00000000 00000004 00000007";

    private static Endian Big => Endian.Get(Endian.BIG)!;

    [Fact]
    public void ResourcesHaveExactlyTheAgreedBytes()
    {
        // "x" is set first but its entry comes last in the expected bytes, because a Dict lists
        // its newest key first.
        var dict = new Dict { [KeyUtil.Get("x")] = 7u, [KeyUtil.Get("n")] = "ab" };
        var data = new Data();
        data.SetValue(null, "hp", 5, 0);
        data.WriteToResource(out byte[]? tree);

        Assert.Equal(
            Bytes("00000002 00000000 01000000  7808A3D2 00000008 00000003 00000008 00000004 00610062" + SevenUnderX),
            DataIO.DictResCreate(dict, Big));
        Assert.Equal(
            Bytes("00000003 00000000 01000000  893EE281 00000008 00000003 0000000C 00000008 0052006F 006F0074"
                + "35F547AC 0000000C 00000000 00000018 00000001 BCF8826C 00000004 00000000 00000004 00000000"
                + "85228459 0000000E 00000000 00000020 00000001 00000001 00000004 00000008 00000001 00000000 00000005 BCF8826C"),
            tree);
    }

    [Fact]
    public void ATreeComesBackWhole()
    {
        var read = new Data(SampleTree(), readOnly: true);
        // The inner container was given no name of its own; it answers to "Root" because a data
        // takes that name with its first record.
        Container pen = read.GetContainer("Root")!;

        Assert.Equal(Status.NO_ERROR, read.pLastStatus);
        // Only record 1 was given a name, so record 0, added to make room for it, comes back as
        // null.
        Assert.Equal([null, "owl"], new[] { 0, 1 }.Select(record => read.GetValue<string>(null, "name", record)));
        Assert.Equal(2.5f, new Data.Record(read, null, 0).GetArrayElementValue<float>("sizes", 1));
        Assert.Equal([1, 2, 3, 4, 5], read.GetValue<byte[]>(null, "block"));
        Assert.Equal(Vector3.UnitY, read.GetValue<Vector3>(null, "up"));
        Assert.Equal(0, read.FindRecord(pen, 0, "area", 12));
        // A path names the containers above, not the container itself; this "Root" is the name of
        // the outer tree.
        Assert.Equal("Root", read.GetContainerPath(pen));
        // SampleTree sets "list" to an empty array, and an empty array does not come back as a
        // key.
        Assert.False(read.HasKey(null, "list"));
        Assert.Equal(Status.ERROR_INVALID_OPERATION, read.SetValue(null, "up", 1));
        Assert.Empty(Messages(LogSeverity.Error));
    }

    [Fact]
    public void ATableResourceHasExactlyTheAgreedBytes()
    {
        var table = new Table();
        // A field's user data serves as its name, and it is written after the column's values.
        table.SetFieldUserData(table.AddField<uint>(), "n");
        table.SetValue(0, table.AddRecord(), 7u);
        table.SetValue(0, table.AddRecord(), 9u);

        // Little-endian: one field, texts as records; the column carries its default 0 before its two values, then its name.
        Assert.Equal(
            Bytes("01000000 00000000 02000200  01000000 02000000 0C000000 02000000 00000000 07000000 09000000"
                + "0C000000 02000000 03000000 6E000000"),
            DataIO.TableResCreate(table, Endian.Get(Endian.LITTLE)!));
    }

    [Theory]
    [InlineData(Endian.BIG)]
    [InlineData(Endian.LITTLE)]
    public void ACollectionCountsOnlyItsCompletePairs(byte order)
    {
        var table = new Table();
        table.SetFieldUserData(table.AddField("emu"), "name");
        // User data may be a number as well as a text; the 7 comes back in the schema as
        // 7:SLONG_ARRAY.
        table.SetFieldUserData(table.AddArrayField<int>(), 7);
        // This field gets no user data, and the schema read back lists only the other two.
        table.AddField<double>();
        // The table has no record yet, so adding an element to record 0 creates it, with "emu" as
        // the default name.
        table.AddArrayElement(1, 0, -3);
        var read = new Dictionary<string, Table>();

        // The pair without a key must be left out of both the entries and their count, or the
        // reader would look for a table that is not there.
        byte[] bytes = DataIO.TableCollectionResCreate([new(null, table), new("birds", table)], Endian.Get(order)!)!;

        // Byte 8 of the resource states its byte order, which is why TableCollectionResAssign
        // needs no order argument.
        Assert.Equal(order, bytes[8]);
        Assert.Equal(Status.NO_ERROR, DataIO.TableCollectionResAssign(bytes, read));
        Assert.Equal("Schema:[name:STRING,7:SLONG_ARRAY] rec:0[emu,[-3]]", $"{read["birds"]} {read["birds"][0]}");
        // XML text is refused as a wrong parameter, not as a damaged resource, which gives
        // ERROR_UNKNOWN elsewhere.
        Assert.Equal(Status.ERROR_PARAMS, DataIO.TableCollectionResAssign("<?xml version=\"1.0\"?><a/>"u8.ToArray(), read));
    }

    [Fact]
    public void TextsOfEveryLengthComeBackWholeBesideEachOther()
    {
        // Two bytes a letter: 127 letters fill most of the shared text buffer, 128 fill it exactly, 129 overflow it.
        string[] texts = ["ab", new string('m', 127), "c", new string('n', 128), "", new string('o', 129), "d"];
        var dict = new Dict();
        foreach ((string text, int i) in texts.Select((text, i) => (text, i)))
            dict[KeyUtil.Get($"t{i}")] = text;
        var table = new Table();
        table.AddField<uint>();
        var read = new Dict();
        var tables = new Dictionary<string, Table>();

        Assert.Equal(Status.NO_ERROR, DataIO.DictResAssign(DataIO.DictResCreate(dict, Big)!, read));
        Assert.Equal(
            Status.NO_ERROR,
            DataIO.TableCollectionResAssign(
                DataIO.TableCollectionResCreate([.. texts.Where(text => text != "").Select(text => new KeyValuePair<string?, Table?>(text, table))], Big)!,
                tables));

        Assert.Equal(texts, texts.Select((_, i) => read[KeyUtil.Get($"t{i}")]));
        // Both sides are sorted because a Dictionary promises no order of its keys.
        Assert.Equal(texts.Where(text => text != "").Order(), tables.Keys.Order());
    }

    [Fact]
    public void AnUnknownEntryIsSteppedOver()
    {
        var dict = new Dict();

        Status status = DataIO.DictResAssign(
            Bytes("00000002 00000000 01000000  00000001 00000063 00000000 00000003 AABBCC" + SevenUnderX), dict);

        Assert.Equal(Status.NO_ERROR, status);
        Assert.Equal(7u, Assert.Single(dict).Value);
    }

    [Fact]
    public void EveryTruncationFailsAndNoCorruptionThrowsOrHoardsMemory()
    {
        byte[] whole = SampleTree();

        for (int position = 0; position < whole.Length; position++)
        {
            // The cut runs from no bytes at all to one byte short of the whole, and each length
            // must fail.
            Assert.Equal(Status.ERROR_UNKNOWN, new Data().ReadFromResource(whole[..position], false));

            byte[] damaged = [.. whole];
            // Flipping the low seven bits turns a leading 00 into 7F, so a count or length of 4
            // can become 0x7F000004. A reader that reserved memory for such a number before
            // comparing it with the bytes left would break the limit below.
            damaged[position] ^= 0x7F;
            // The counter covers this thread only, so work on other threads does not disturb the
            // measure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            new Data().ReadFromResource(damaged, false);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
        }
    }

    [Fact]
    public void EndlessNestingIsRefusedBothWays()
    {
        var loop = new Data();
        // The data holds itself, so a writer that simply followed its children would recurse until
        // the stack ran out, which no test could catch.
        loop.SetValue(null, "self", loop);
        // Each repeat is five words, or 20 bytes, and opens another level, so a million bytes ask
        // for 50,000 levels.
        string nested = string.Concat(Enumerable.Repeat("00000001 0000000C 00000000 00000000 00000001", 50_000));

        Assert.Equal(Status.ERROR_UNKNOWN, loop.WriteToResource(out _));
        Assert.Equal(Status.ERROR_UNKNOWN, DataIO.DictResAssign(Bytes("00000001 00000000 01000000" + nested), new Dict()));
    }

    [Fact]
    public void ARecordIsCopiedByFieldNameOutOfReadOnlyDataButNotIntoIt()
    {
        var source = new Data(SampleTree(), readOnly: true);
        var destination = new Data();
        destination.SetValue(null, "legs", 2, 0);

        // Record 1 of the source has the name "owl" and no "legs". The copy must add the missing
        // field to the destination and leave the 2 already in "legs" alone.
        Assert.Equal(Status.NO_ERROR, source.CopyRecord(null, 1, destination, null, 0));
        Assert.Equal(Status.ERROR_INVALID_OPERATION, destination.CopyRecord(null, 0, source, null, 0));

        // The result is checked after another round trip, so the added field must also be one that
        // can be saved.
        destination.WriteToResource(out byte[]? saved);
        var record = new Data.Record(new Data(saved!, true), null, 0);
        Assert.Equal<(object?, object?)>((2, "owl"), (record["legs"], record["name"]));
    }

    [Fact]
    public void ACopyIsWholeAndApartAndPathsNameOnlyAncestors()
    {
        var original = new Data(SampleTree(), readOnly: false);
        var copy = new Data(original);
        // The change goes to the copy only; if both shared a table, the original would read "lark"
        // too.
        copy.SetValue(null, "name", "lark", 1);

        Assert.Equal(("owl", "lark"), (original.GetValue<string>(null, "name", 1), copy.GetValue<string>(null, "name", 1)));
        Assert.Equal(12, copy.GetValue<int>(copy.GetContainer("Root"), "area", 0));
        Assert.Equal(Status.NO_ERROR, copy.pLastStatus);

        // A null path means the container itself, while an empty path is looked up as a name and
        // not found.
        Assert.Same(original, original.GetContainer(null));
        Assert.Null(original.GetContainer(""));
        Assert.Equal(Status.ERROR_NOT_FOUND, original.pLastStatus);
        Assert.Equal("", original.GetContainerPath(null));
        Container loose = original.AddContainer(null, "Loose")!;
        // The text passed to AddContainer does not make the new container findable by that name.
        // The containers that are found by a chosen name in these tests have it set under
        // NAME_KEY.
        Assert.Null(original.GetContainer("Loose"));
        Assert.Equal("Root", original.GetContainerPath(loose));
        Assert.Equal("", original.GetContainerPath(original.AddContainer(loose, "Inner")));

        // An untyped read refuses record -1 as out of range, whereas a typed read takes -1 to mean
        // the property.
        Assert.Null(original.GetValue(null, "name", -1));
        Assert.Equal(Status.ERROR_OUT_OF_RANGE, original.pLastStatus);
    }

    [Fact]
    public void ADictListsItsNewestKeyFirstAndAReplacedValueKeepsItsPlace()
    {
        var dict = new Dict { [1] = "a", [2] = "b", [3] = "new" };
        // Setting an existing key changes the value in place: 1 stays the oldest, so "again" is
        // listed last.
        dict[1] = "again";
        var order = new List<object?>();
        foreach (Dict.Entry entry in dict)
            order.Add(entry.Value);

        Assert.Equal(["new", "b", "again"], order);
        // The second removal returns false, because the first one has already taken the key away.
        Assert.True(dict.Remove(2) && !dict.Remove(2) && !dict.ContainsKey(2));
    }

    [Fact]
    public void EachReadAndWriteOfAContainerGivesItsResultAndStatus()
    {
        // Builds fresh data for each row: legs is [0, 4] over two records, kind is a property, and
        // spots is [0, 0, 7] in record 0 and empty in record 1. The results expected in the table
        // follow from these values.
        Data Herd()
        {
            var data = new Data();
            data.SetValue(null, "legs", 4, 1);
            data.SetValue(null, "kind", "zebra");
            data.SetArrayElementValue(null, "spots", 7, 0, 2);
            return data;
        }
        Herd().WriteToResource(out byte[]? saved);

        // Each row gives a rule, a call, its result and the status left behind. The rule's text is
        // more than a label: one that starts with "read-only" runs against the saved data, so
        // rewording it can change what is tested.
        var rows = new (string Rule, Func<Data, object?> Act, object? Result, Status Status)[]
        {
            ("a record written past the end adds the records before it", d => d.GetRecordCount(null), 2, Status.NO_ERROR),
            ("the added records hold the field's zero value", d => d.GetValue<int>(null, "legs", 0), 0, Status.NO_ERROR),
            ("the written record holds the value", d => d.GetValue<int>(null, "legs", 1), 4, Status.NO_ERROR),
            ("a data given its first record is named Root", d => d.pName, "Root", Status.NO_ERROR),
            ("a list element written past its end pads the list", d => d.GetArrayElementCount(null, "spots", 0), 3, Status.NO_ERROR),
            ("the padding of a list is zero", d => d.GetArrayElementValue<int>(null, "spots", 0, 1), 0, Status.NO_ERROR),
            ("every record holds a list of its own", d => d.GetArrayElementCount(null, "spots", 1), 0, Status.NO_ERROR),
            ("record -1 of a typed read is the property", d => d.GetValue<string>(null, "kind", -1), "zebra", Status.NO_ERROR),
            ("a missing property reads as zero", d => d.GetValue<int>(null, "tail"), 0, Status.ERROR_NOT_FOUND),
            ("the record at the count does not exist", d => d.GetValue<int>(null, "legs", 2), 0, Status.ERROR_NOT_FOUND),
            ("a missing field reads as zero", d => d.GetValue<int>(null, "wings", 0), 0, Status.ERROR_NOT_FOUND),
            ("a property is a key", d => d.HasKey(null, "kind"), true, Status.NO_ERROR),
            ("a field is a key", d => d.HasKey(null, "legs"), true, Status.NO_ERROR),
            ("anything else is not", d => d.HasKey(null, "wings"), false, Status.NO_ERROR),
            ("a property's type is its value's", d => d.GetKeyType(null, "kind"), DataType.STRING, Status.NO_ERROR),
            ("a field's type is its column's", d => d.GetKeyType(null, "legs"), DataType.SLONG, Status.NO_ERROR),
            ("an unknown key has no type", d => d.GetKeyType(null, "wings"), DataType.NONE, Status.ERROR_NOT_FOUND),
            ("a record is found by its value", d => d.FindRecord(null, 0, "legs", 4), 1, Status.NO_ERROR),
            ("a search starting past the record stops", d => d.FindRecord(null, 2, "legs", 4), -1, Status.ERROR_NOT_FOUND),
            ("a value no record holds is not found", d => d.FindRecord(null, 0, "legs", 3), -1, Status.ERROR_NOT_FOUND),
            ("an added record comes last", d => d.AddRecord(null), 2, Status.NO_ERROR),
            ("a record is removed", d => d.RemoveRecord(null, 0), Status.NO_ERROR, Status.NO_ERROR),
            ("a missing container is not deleted", d => d.DeleteContainer(null, "barn"), Status.ERROR_NOT_FOUND, Status.ERROR_NOT_FOUND),
            ("any entry of that name is deleted", d => d.DeleteContainer(null, "kind"), Status.NO_ERROR, Status.NO_ERROR),
            ("cleared data has no table", d => d.Clear() == Status.NO_ERROR ? d.GetRecordCount(null) : null, 0, Status.ERROR_NOT_FOUND),
            ("a path a:b walks through a", d => d.GetContainer("pen:stall")?.pName, "stall", Status.NO_ERROR),
            ("a path part that is missing ends the walk", d => d.GetContainer("pen:barn"), null, Status.ERROR_NOT_FOUND),
            ("read-only data refuses a value", d => d.SetValue(null, "kind", "okapi"), Status.ERROR_INVALID_OPERATION, Status.ERROR_INVALID_OPERATION),
            ("read-only data refuses a field", d => d.SetValue(null, "legs", 3, 0), Status.ERROR_INVALID_OPERATION, Status.ERROR_INVALID_OPERATION),
            ("read-only data refuses a list element", d => d.SetArrayElementValue(null, "spots", 1, 0, 0), Status.ERROR_INVALID_OPERATION, Status.ERROR_INVALID_OPERATION),
            ("read-only data refuses a record", d => d.AddRecord(null), -1, Status.ERROR_INVALID_OPERATION),
            ("read-only data refuses a removal", d => d.RemoveRecord(null, 0), Status.ERROR_INVALID_OPERATION, Status.ERROR_INVALID_OPERATION),
            ("read-only data refuses a container", d => d.AddContainer(null, "pen"), null, Status.ERROR_INVALID_OPERATION),
            ("read-only data refuses a deletion", d => d.DeleteContainer(null, "kind"), Status.ERROR_INVALID_OPERATION, Status.ERROR_INVALID_OPERATION),
            ("read-only data still answers reads", d => d.GetValue<int>(null, "legs", 1), 4, Status.NO_ERROR),
        };

        // Failures are collected and reported together, so one run shows each broken rule.
        var wrong = new List<string>();
        foreach (var row in rows)
        {
            // No row sees another's changes, so the rows may stand in any order even though some
            // delete or clear.
            Data data = row.Rule.StartsWith("read-only") ? new Data(saved!, readOnly: true) : Herd();
            Data pen = new(), stall = new();
            // The name is stored as an ordinary property under NAME_KEY, which is what lets the
            // path pen:stall find its way.
            pen.SetValue(null, Container.NAME_KEY, "pen");
            stall.SetValue(null, Container.NAME_KEY, "stall");
            pen.AppendContainer(null, stall);
            // Read-only data would refuse the container and its status would change, so pen is
            // added only to the writable kind.
            if (!row.Rule.StartsWith("read-only"))
                data.AppendContainer(null, pen);
            object? result = row.Act(data);
            // Equals compares boxed values, so the type must match too: an int 2 does not equal a
            // uint 2. The status is that of the row's last call; in the row that clears, it
            // belongs to GetRecordCount.
            if (!Equals(row.Result, result) || row.Status != data.pLastStatus)
                wrong.Add($"{row.Rule}: {result ?? "none"}, {data.pLastStatus}");
        }
        Assert.Empty(wrong);
    }

    private static byte[] SampleTree()
    {
        Data zoo = new(), pen = new();
        // Writing to record 1 first leaves record 0 without a name, which puts a null text into
        // the saved tree.
        zoo.SetValue(null, "name", "owl", 1);
        zoo.SetArrayElementValue(null, "sizes", 2.5f, 0, 1);
        zoo.SetValue(null, "up", Vector3.UnitY);
        zoo.SetValue(null, "block", new byte[] { 1, 2, 3, 4, 5 });
        zoo.SetValue(null, "list", new Table.TypedArray<int>());
        pen.SetValue(null, "area", 12, 0);
        zoo.AppendContainer(null, pen);
        zoo.WriteToResource(out byte[]? bytes);
        return bytes!;
    }

    /// <summary>
    /// Only spaces are removed, so the groups in the hex text are free to choose; other characters
    /// or an odd number of digits make FromHexString throw a FormatException.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
