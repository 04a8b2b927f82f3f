/*
 * Checks the rules by which RaisedPetData changes its parts, stores records, writes itself as XML
 * and as compact text, and picks the current pet. The text form is a run of fields, each ended by
 * * with its parts divided by $; SaveToResStringEx writes it behind the caller's user data and
 * LoadFromResString gives both back. TextForms feeds one write-and-read test with a setter, the
 * expected field and a reader for each case. The active and inactive pets are kept in static
 * state, so the order of appending and removing matters in the tests that use them.
 */
using System.Globalization;
using System.Xml.Linq;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>
/// Covers the record without loading any model, so the geometry paths here are plain strings and
/// need not exist.
/// </summary>
public sealed class PetRecordFormTests : GameTest
{
    /// <summary>A worn item's id follows the first "&amp;" of its model path; one entry per kind of accessory; a kind's
    /// name that is not worn reads as none; attributes note each real change; colours past the list are white; ages, release
    /// and food effects read as the pet's screens expect.</summary>
    [Fact]
    public void ARecordsPartsAreReadAndChangedByTheirRules()
    {
        // Starts without accessories: item 0 counts as worn even then, because 0 stands for no
        // item.
        var pet = new RaisedPetData { PetTypeID = 12, Geometry = "RS_DATA/pets/PfDragon", pStage = RaisedPetStage.TEEN };
        Assert.True(pet.HasAccessory(0));
        pet.SetAccessory(RaisedPetAccType.Saddle, "RS_DATA/saddles/PfLeather", "Brown", 77);
        pet.SetAccessory(RaisedPetAccType.Hat, "RS_DATA/hats/PfCap", null, 5);
        // Setting a second saddle overwrites the first in its place, so Saddle stays ahead of Hat
        // and item 77 is no longer worn. The geometry is read back without the item id.
        pet.SetAccessory(RaisedPetAccType.Saddle, "RS_DATA/saddles/PfGold", "Gold", 78);
        Assert.Equal(["Saddle", "Hat"], pet.Accessories!.Select(ac => ac.Type));
        Assert.Equal(
            (78, "RS_DATA/saddles/PfGold", "Gold", true, false),
            (pet.GetAccessoryItemID(RaisedPetAccType.Saddle), pet.GetAccessoryGeometry(RaisedPetAccType.Saddle),
                pet.GetAccessoryTexture(RaisedPetAccType.Saddle), pet.HasAccessory(78), pet.HasAccessory(77)));
        // No "&" in the path, an empty path and no accessory at all each give id 0 and no
        // exception.
        Assert.Equal(
            [0, 0, 0],
            new RaisedPetAccessory?[] { new() { Geometry = "RS_DATA/hats/PfCap" }, new() { Geometry = "" }, null }
                .Select(RaisedPetData.GetAccessoryItemID));
        // Removing does not shorten the array: two entries remain, and the hat reads as an empty
        // path with id 0. Code that counts worn pieces by the array's length would count too many.
        pet.RemoveAccessory(RaisedPetAccType.Hat);
        Assert.Equal((2, "", 0), (pet.Accessories!.Length, pet.GetAccessoryGeometry(RaisedPetAccType.Hat), pet.GetAccessoryItemID(RaisedPetAccType.Hat)));
        // A kind can be found from a number or from a name; an unknown number and a name that is
        // not a worn kind both give None.
        Assert.Equal(
            [RaisedPetAccType.Saddle, RaisedPetAccType.Materials, RaisedPetAccType.None, RaisedPetAccType.None],
            [RaisedPetData.GetAccessoryType(380), RaisedPetData.GetAccessoryType(424), RaisedPetData.GetAccessoryType(1),
                RaisedPetData.GetAccessoryType("PatternTexture")]);

        // The second, equal value adds no entry to the change list, while the third does, so Mood
        // appears twice. The list holds one name per change and is not a set.
        pet.SetAttrData("Mood", "Happy", DataType.STRING);
        pet.SetAttrData("Mood", "Happy", DataType.STRING);
        pet.SetAttrData("Mood", "Sleepy", DataType.STRING);
        pet.SetAttrData("NameCustomized", "true", DataType.BOOL);
        Assert.Equal(["Mood", "Mood", "NameCustomized"], pet.mChangedAttributeNames);
        Assert.True(pet.IsPetCustomized());
        // RemoveAttrData answers whether there was something to remove, so the second call gives
        // false.
        Assert.True(pet.RemoveAttrData("Mood") && !pet.RemoveAttrData("Mood"));

        // With save off, both calls change the list in memory alone. Taking out the last skill
        // leaves an empty list, not null.
        pet.UpdateSkillData("Fly", 3, save: false);
        pet.RemoveSkillData("Fly", save: false);
        Assert.Empty(pet.Skills!);

        pet.SetColors([new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1)]);
        Assert.Equal((new Color(0, 0, 1), Color.White), (pet.GetColor(2), pet.GetColor(3)));

        // The two directions do not mirror each other at the edges: HATCHING gives index 0, and a
        // growth number past TITAN's 4 gives NONE.
        Assert.Equal(
            (0, 2, RaisedPetStage.NONE, RaisedPetStage.TITAN),
            (RaisedPetData.GetAgeIndex(RaisedPetStage.HATCHING), RaisedPetData.GetAgeIndex(RaisedPetStage.TEEN),
                RaisedPetData.GetGrowthStage(5), RaisedPetData.GetGrowthStage(4)));
        // Whether a record passes depends on type and stage together: type 17 passes as ADULT but
        // not as TITAN, and type 18 fails as ADULT although type 17 passes there.
        Assert.True(pet.IsReleasePetDataOK());
        Assert.False(new RaisedPetData { PetTypeID = 18, Geometry = "g", pStage = RaisedPetStage.ADULT }.IsReleasePetDataOK());
        Assert.False(new RaisedPetData { PetTypeID = 17, Geometry = "g", pStage = RaisedPetStage.TITAN }.IsReleasePetDataOK());
        Assert.True(new RaisedPetData { PetTypeID = 17, Geometry = "g", pStage = RaisedPetStage.ADULT }.IsReleasePetDataOK());

        pet.pFoodEffect[2] = new DateTime(2026, 3, 4, 15, 6, 7);
        pet.pFoodEffect[5] = new DateTime(2026, 12, 30, 0, 0, 1);
        // Entries are written as key=time and joined by "|", with a 12-hour clock: 15:06:07
        // becomes 3:06:07 PM and one second past midnight 12:00:01 AM. Some culture data puts a
        // narrow no-break space before AM or PM, so it is turned into a plain space before
        // comparing.
        Assert.Equal("2=3/4/2026 3:06:07 PM|5=12/30/2026 12:00:01 AM", pet.GetFoodEffectString().Replace('\u202F', ' '));
    }

    /// <summary>The store keeps one record per pet id of a type, in the order added; the last one out leaves the type
    /// waiting to be fetched. A record that may not be saved is never marked, and a save of it answers yes at once.</summary>
    [Fact]
    public void TheStoreKeepsOneRecordPerPetAndARecordThatMayNotBeSavedIsNeverSent()
    {
        // The store is static, so it is emptied before the counts and order below are checked.
        RaisedPetData.Reset();
        var first = new RaisedPetData { RaisedPetID = 1, PetTypeID = 11 };
        var second = new RaisedPetData { RaisedPetID = 2, PetTypeID = 11 };
        // The second record is a different object with the same RaisedPetID and type, and it is
        // refused: identity goes by id, so the first object stays in the list.
        Assert.Equal(
            [true, false, true],
            new[] { first, new RaisedPetData { RaisedPetID = 1, PetTypeID = 11 }, second }.Select(pet => pet.AppendToActivePet()));
        Assert.Equal([first, second], RaisedPetData.pActivePets[11]!);
        Assert.True(first.RemoveFromActivePet() && second.RemoveFromActivePet());
        // Both sides are evaluated, as the first is false: a second removal finds nothing, and the
        // emptied type no longer counts as ready.
        Assert.False(first.RemoveFromActivePet() || RaisedPetData.IsActivePetDataReady(11));
        Assert.True(second.AppendToInactivePet() && !second.pIsActive);

        var preview = new RaisedPetData { PetTypeID = 11, pNoSave = true };
        preview.SaveData();
        Assert.False(preview.mIsDirty);
        RaisedPetSetResult? answer = null;
        // The answer is checked straight after the call with no stepping between, so the callback
        // has to run before SaveDataReal returns.
        preview.SaveDataReal(response => answer = response?.RaisedPetSetResult, null, false);
        Assert.Equal(RaisedPetSetResult.Success, answer);
    }

    /// <summary>
    /// Absence has two forms here: eid and ip are written as elements marked nil, while n is left
    /// out altogether. The two colours become two c elements directly under the root, without a
    /// wrapping list element.
    /// </summary>
    [Fact]
    public void TheXmlFormWritesAbsentIdsAsNilListsAsRepeatedElementsAndReadsBack()
    {
        var pet = new RaisedPetData { PetTypeID = 11, Geometry = "RS_DATA/pets/PfEagleOwlBabyMale" };
        pet.SetColors([new Color(1, 0, 0), new Color(0, 0.5f, 1)]);
        pet.SetAccessory(RaisedPetAccType.Saddle, "RS_DATA/pets/PfPetSaddle", "", 77);

        XElement xml = XElement.Parse(Util.ProcessSendObject(pet));
        XNamespace xsi = "http://www.w3.org/2001/XMLSchema-instance";
        Assert.Equal("RPD", xml.Name.LocalName);
        Assert.Equal("true", (string?)xml.Element("eid")!.Attribute(xsi + "nil"));
        Assert.Equal("true", (string?)xml.Element("ip")!.Attribute(xsi + "nil"));
        Assert.Null(xml.Element("n"));
        Assert.Equal(2, xml.Elements("c").Count());
        Assert.Equal("0.5", xml.Elements("c").Last().Element("g")!.Value);

        RaisedPetData read = Util.DeserializeFromXml<RaisedPetData>(xml.ToString())!;
        Assert.Equal((77, "RS_DATA/pets/PfPetSaddle"), (read.GetAccessoryItemID(RaisedPetAccType.Saddle), read.GetAccessoryGeometry(RaisedPetAccType.Saddle)));
        // Two colours were written, so index 2 lies past the end of the list that was read back
        // and gives white.
        Assert.Equal(new Color(1, 1, 1), read.GetColor(2));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the change to make, the field that the text
    /// must contain, the value to read back and what it should be. A colour channel is written
    /// times 99 and cut to a whole number: 0.5 gives 49.5, hence 49. HATCHING is written as N,
    /// which reads back as ADULT, so that stage does not survive the trip. A name loses its $ and *
    /// because they divide the text. An accessory takes three parts, and an empty texture still
    /// takes its place, which gives the "$$" before Saddle.
    /// </summary>
    public static TheoryData<string, Action<RaisedPetData>, string, Func<RaisedPetData, object?>, object?> TextForms => new()
    {
        { "type 1 writes no type", pet => pet.PetTypeID = 1, "A$N*", pet => pet.PetTypeID, 1 },
        { "hatching reads back grown", pet => pet.pStage = RaisedPetStage.HATCHING, "A$N*", pet => pet.pStage, RaisedPetStage.ADULT },
        { "half a channel is 49", pet => pet.SetColors([new Color(0.5f, 1, 0)]), "C$49$99$0$*", pet => pet.Colors![0].Green, 1f },
        { "early March", pet => pet.CreateDate = new DateTime(2019, 3, 7), "CD$964691939*", pet => pet.CreateDate, new DateTime(2019, 3, 7) },
        { "late March", pet => pet.CreateDate = new DateTime(2019, 3, 20), "CD$-1585444893*", pet => pet.CreateDate, new DateTime(2019, 3, 20) },
        { "an empty accessory list", pet => pet.Accessories = [], "S$*", pet => pet.Accessories!.Length, 0 },
        { "a name keeps no markers", pet => pet.Name = "Ho$o*t", "NM$Hoot*", pet => pet.Name, "Hoot" },
        { "an egg", pet => pet.pStage = RaisedPetStage.EGGINHAND, "A$E*", pet => pet.pStage, RaisedPetStage.EGGINHAND },
        { "a baby", pet => pet.pStage = RaisedPetStage.BABY, "A$B*", pet => pet.pStage, RaisedPetStage.BABY },
        { "a child", pet => pet.pStage = RaisedPetStage.CHILD, "A$C*", pet => pet.pStage, RaisedPetStage.CHILD },
        { "a teen", pet => pet.pStage = RaisedPetStage.TEEN, "A$T*", pet => pet.pStage, RaisedPetStage.TEEN },
        { "a titan", pet => pet.pStage = RaisedPetStage.TITAN, "A$Ti*", pet => pet.pStage, RaisedPetStage.TITAN },
        { "asleep", pet => pet.pIsSleeping = true, "P$T*", pet => pet.pIsSleeping, true },
        { "awake", pet => pet.pIsSleeping = false, "P$F*", pet => pet.pIsSleeping, false },
        { "a rank", pet => pet.pRank = 4, "RK$4*", pet => pet.pRank, 4 },
        { "a picture slot", pet => pet.ImagePosition = 3, "IP$3*", pet => pet.ImagePosition, 3 },
        { "a type", pet => pet.PetTypeID = 12, "I$12*", pet => pet.PetTypeID, 12 },
        { "two accessories", pet => pet.Accessories = [new() { Type = "Hat", Geometry = "g", Texture = "" }, new() { Type = "Saddle", Geometry = "s", Texture = "t" }], "S$Hat$g$$Saddle$s$t$*", pet => pet.Accessories![1].Texture, "t" },
    };

    /// <summary>
    /// The text has to begin with U$1. "U$12" therefore passes as well, while the same field behind
    /// another one does not count.
    /// </summary>
    [Theory]
    [InlineData("U$1*A$N*", true)]
    [InlineData("U$12*A$N*", true)]
    [InlineData("U$0*A$N*", false)]
    [InlineData("A$N*U$1*", false)]
    public void APetIsRiddenWhenItsTextStartsWithTheUserDataOne(string text, bool ridden) =>
        Assert.Equal(ridden, RaisedPetData.IsMounted(text));

    [Theory]
    [MemberData(nameof(TextForms))]
    public void TheTextFormWritesEachFieldUnderItsRuleAndReadsItBack(
        string why, Action<RaisedPetData> set, string field, Func<RaisedPetData, object?> read, object? expected)
    {
        // Type 11 is just the starting point; a row may overwrite it.
        var pet = new RaisedPetData { PetTypeID = 11 };
        set(pet);
        string text = pet.SaveToResStringEx("");

        // Looks for the one field and not the whole text, because the record writes its other
        // fields too.
        Assert.True(text.Contains(field, StringComparison.Ordinal), $"{why}: {text}");
        Assert.Equal(expected, read(RaisedPetData.LoadFromResString(text, out _)));
    }

    [Fact]
    public void SkillsAreWrittenTheSameInEveryLanguageAndTheOlderFormIsRead()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German writes 2.5 as "2,5", so a skill formatted by the current culture would fail
            // the check for "2.5".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var pet = new RaisedPetData { Skills = [new RaisedPetSkill { Key = "PLAY", Value = 2.5f }] };
            string text = pet.SaveToResStringEx("1");
            Assert.Contains("SK$PLAY$2.5$*", text, StringComparison.Ordinal);
            // The user data "1" given to SaveToResStringEx opens the text, which is what marks the
            // pet as ridden; loading hands the same "1" back.
            Assert.True(RaisedPetData.IsMounted(text));
            Assert.Equal(2.5f, RaisedPetData.LoadFromResString(text, out string user).GetSkillLevel("PLAY"));
            Assert.Equal("1", user);
        }
        finally
        {
            // Put back even when a check fails, so that the German culture does not leak into code
            // that runs later.
            CultureInfo.CurrentCulture = before;
        }

        // The older form has no field names and goes by position: user data, type, model path,
        // then colour parts out of 99, so 99 reads as a red of 1.
        RaisedPetData older = RaisedPetData.LoadFromResString("7*12*RS_DATA/pets/PfEagleOwlAdultMale*99*0*0", out string data);
        Assert.Equal(("7", 12, RaisedPetStage.ADULT, 1f), (data, older.PetTypeID, older.pStage, older.Colors![0].Red));
    }

    /// <summary>
    /// Each pet is written as "priority selected". In the first row, priority 5 beats the selected
    /// pet with 3. In the second, all have 0, so the later of the two selected ones wins. In the
    /// third, the first pet is expected although the unselected second one has the higher priority.
    /// </summary>
    [Theory]
    [InlineData("5 0 | 3 1", 0)]
    [InlineData("0 0 | 0 1 | 0 1", 2)]
    [InlineData("-999 1 | 0 0", 0)]
    public void TheCurrentPetIsTheLastSelectedOneThatReachesTheBestPriority(string pets, int expected)
    {
        // Ids count up from 1 so that the store takes each record as a separate pet.
        var records = pets.Split(" | ").Select((pet, index) => pet.Split(' ') is [var priority, var selected]
            ? new RaisedPetData { RaisedPetID = index + 1, PetTypeID = 11, pPriority = int.Parse(priority, CultureInfo.InvariantCulture), IsSelected = selected == "1" }
            : null!).ToList();
        // Appended in the order of the row, because ties are settled by position in the store.
        records.ForEach(record => record.AppendToActivePet());

        Assert.Same(records[expected], RaisedPetData.GetCurrentInstance(11));
        // A record that is already stored is refused when it is appended again.
        Assert.False(records[0].AppendToActivePet());
    }
}
