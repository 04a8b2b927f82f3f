using ZUVoriv.Content.Util;

namespace WildQuarters.Game.Tests.Framework.Content;

public class BinaryResourceTests : GameTest
{
    private const string SevenUnderX = "8CDC1683 00000002 00000000 00000004 00000007";

    private static Endian Big => Endian.Get(Endian.BIG)!;

    [Fact]
    public void ResourcesHaveExactlyTheAgreedBytes()
    {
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
        Container pen = read.GetContainer("Root")!;

        Assert.Equal(Status.NO_ERROR, read.pLastStatus);
        Assert.Equal([null, "owl"], new[] { 0, 1 }.Select(record => read.GetValue<string>(null, "name", record)));
        Assert.Equal(2.5f, new Data.Record(read, null, 0).GetArrayElementValue<float>("sizes", 1));
        Assert.Equal([1, 2, 3, 4, 5], read.GetValue<byte[]>(null, "block"));
        Assert.Equal(Vector3.UnitY, read.GetValue<Vector3>(null, "up"));
        Assert.Equal(0, read.FindRecord(pen, 0, "area", 12));
        Assert.Equal("Root", read.GetContainerPath(pen));
        Assert.False(read.HasKey(null, "list"));
        Assert.Equal(Status.ERROR_INVALID_OPERATION, read.SetValue(null, "up", 1));
        Assert.Empty(Messages(LogSeverity.Error));
    }

    [Theory]
    [InlineData(Endian.BIG)]
    [InlineData(Endian.LITTLE)]
    public void ACollectionCountsOnlyItsCompletePairs(byte order)
    {
        var table = new Table();
        table.SetFieldUserData(table.AddField("emu"), "name");
        table.SetFieldUserData(table.AddArrayField<int>(), 7);
        table.AddField<double>();
        table.AddArrayElement(1, 0, -3);
        var read = new Dictionary<string, Table>();

        byte[] bytes = DataIO.TableCollectionResCreate([new(null, table), new("birds", table)], Endian.Get(order)!)!;

        Assert.Equal(order, bytes[8]);
        Assert.Equal(Status.NO_ERROR, DataIO.TableCollectionResAssign(bytes, read));
        Assert.Equal("Schema:[name:STRING,7:SLONG_ARRAY] rec:0[emu,[-3]]", $"{read["birds"]} {read["birds"][0]}");
        Assert.Equal(Status.ERROR_PARAMS, DataIO.TableCollectionResAssign("<?xml version=\"1.0\"?><a/>"u8.ToArray(), read));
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
            Assert.Equal(Status.ERROR_UNKNOWN, new Data().ReadFromResource(whole[..position], false));

            byte[] damaged = [.. whole];
            damaged[position] ^= 0x7F;
            long before = GC.GetAllocatedBytesForCurrentThread();
            new Data().ReadFromResource(damaged, false);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
        }
    }

    [Fact]
    public void EndlessNestingIsRefusedBothWays()
    {
        var loop = new Data();
        loop.SetValue(null, "self", loop);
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

        Assert.Equal(Status.NO_ERROR, source.CopyRecord(null, 1, destination, null, 0));
        Assert.Equal(Status.ERROR_INVALID_OPERATION, destination.CopyRecord(null, 0, source, null, 0));

        destination.WriteToResource(out byte[]? saved);
        var record = new Data.Record(new Data(saved!, true), null, 0);
        Assert.Equal<(object?, object?)>((2, "owl"), (record["legs"], record["name"]));
    }

    [Fact]
    public void ACopyIsWholeAndApartAndPathsNameOnlyAncestors()
    {
        var original = new Data(SampleTree(), readOnly: false);
        var copy = new Data(original);
        copy.SetValue(null, "name", "lark", 1);

        Assert.Equal(("owl", "lark"), (original.GetValue<string>(null, "name", 1), copy.GetValue<string>(null, "name", 1)));
        Assert.Equal(12, copy.GetValue<int>(copy.GetContainer("Root"), "area", 0));
        Assert.Equal(Status.NO_ERROR, copy.pLastStatus);

        Assert.Same(original, original.GetContainer(null));
        Assert.Null(original.GetContainer(""));
        Assert.Equal(Status.ERROR_NOT_FOUND, original.pLastStatus);
        Assert.Equal("", original.GetContainerPath(null));
        Container loose = original.AddContainer(null, "Loose")!;
        Assert.Null(original.GetContainer("Loose"));
        Assert.Equal("Root", original.GetContainerPath(loose));
        Assert.Equal("", original.GetContainerPath(original.AddContainer(loose, "Inner")));

        Assert.Null(original.GetValue(null, "name", -1));
        Assert.Equal(Status.ERROR_OUT_OF_RANGE, original.pLastStatus);
    }

    [Fact]
    public void ADictListsItsNewestKeyFirstAndAReplacedValueKeepsItsPlace()
    {
        var dict = new Dict { [1] = "a", [2] = "b", [3] = "new" };
        dict[1] = "again";
        var order = new List<object?>();
        foreach (Dict.Entry entry in dict)
            order.Add(entry.Value);

        Assert.Equal(["new", "b", "again"], order);
        Assert.True(dict.Remove(2) && !dict.Remove(2) && !dict.ContainsKey(2));
    }

    private static byte[] SampleTree()
    {
        Data zoo = new(), pen = new();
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

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
