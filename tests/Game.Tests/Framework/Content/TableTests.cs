/*
 * Checks the in-memory Table on its own, without any file format. The constructor lays out three
 * fields, and the tests write, copy and remove records and compare their text form, values or
 * status. The constants name the fields by index, so they must follow the order in which the
 * constructor adds them.
 */
using ZUVoriv.Content.Util;

namespace WildQuarters.Game.Tests.Framework.Content;

public class TableTests
{
    private const int Legs = 0, Name = 1, Sizes = 2;

    private readonly Table mTable = new();

    public TableTests()
    {
        // The 4 sets the field's type as well as its default, which records get when they are
        // added without a value.
        mTable.SetFieldUserData(mTable.AddField(4), "legs");
        mTable.SetFieldUserData(mTable.AddField<string>(), "name");
        mTable.SetFieldUserData(mTable.AddArrayField<float>(), "sizes");
    }

    [Fact]
    public void WritingPastTheEndAddsRecordsWithListsOfTheirOwn()
    {
        mTable.SetValue(Name, 1, "owl");
        mTable.SetArrayElementValue(Sizes, 0, 1, 3f);

        Assert.Equal("Schema:[legs:SLONG,name:STRING,sizes:FLOAT_ARRAY]", mTable.ToString());
        Assert.Equal(["rec:0[4,null,[0,3]]", "rec:1[4,owl,[]]"], mTable.Select(record => record.ToString()));
    }

    [Fact]
    public void ACopyIsIndependent()
    {
        mTable.AddArrayElement(Sizes, 0, 1f);
        var copy = new Table(mTable);

        // Record 1 starts as a copy of record 0, [1]. Clearing record 0 must not empty it, the 2
        // makes it [1, 2], and removing record 0 moves it up to index 0.
        copy.AddRecord(mTable[0]);
        copy.ClearArray(Sizes, 0);
        copy.AddArrayElement(Sizes, 1, 2f);
        copy.RemoveRecord(0);

        Assert.Equal([1f], mTable.GetArray<float>(Sizes, 0)!);
        Assert.Equal([1f, 2f], copy.GetArray<float>(Sizes, 0)!);
    }

    [Fact]
    public void ARecordIsCopiedWholeAndClearingTheFieldsKeepsTheRecords()
    {
        mTable.SetValue(Legs, 0, 2);
        mTable.SetValue(Name, 0, "emu");
        mTable.AddArrayElement(Sizes, 0, 1.5f);

        int copy = mTable.AddRecord(mTable[0]);
        Assert.Equal("rec:1[2,emu,[1.5]]", mTable[copy].ToString());

        Assert.Equal(Status.NO_ERROR, mTable.Clear());
        // Clear takes away the fields but leaves both records counted.
        Assert.Equal((0, 2), (mTable.GetFieldCount(), mTable.GetRecordCount()));
    }

    [Fact]
    public void WhatLiesOutsideOrIsOfAnotherKindReadsAsZeroAndRefusesWrites()
    {
        mTable.AddRecord();

        Assert.Equal(0, mTable.GetValue<int>(mTable.GetFieldIndex("wings"), 0));
        Assert.Null(mTable.GetValue<string>(Legs, 0));
        Assert.Equal(-1, mTable.GetArraySize(Sizes, 1));
        Assert.Equal(-1, mTable.FindRecord(-1, Legs, 4));
        Assert.Equal(Status.ERROR_OUT_OF_RANGE, mTable.SetValue(Legs, -1, 2));
        // The type is checked before the table grows, so the refused write to record 5 adds
        // nothing and the count stays 1.
        Assert.Equal(Status.ERROR_TYPE_MISMATCH, mTable.SetValue(Legs, 5, "two"));
        Assert.Equal(-1, mTable.AddRecord(mTable[3]));
        Assert.Equal(1, mTable.pRecordCount);
    }

    [Fact]
    public void AppendedFieldsArriveWithTheirDefaults()
    {
        var other = new Table();
        other.SetFieldUserData(other.AddField("emu"), "name");
        other.AddRecord();

        // The record that already exists is filled in with each new field's default: 4 for legs
        // and an empty list for sizes.
        other.AppendFields(mTable);

        Assert.Equal("rec:0[emu,4,[]]", other[0].ToString());
    }
}
