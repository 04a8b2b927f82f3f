using System.Globalization;
using System.Xml.Linq;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets;

public sealed class PetRecordFormTests : GameTest
{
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
        Assert.Equal(new Color(1, 1, 1), read.GetColor(2));
    }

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
        var pet = new RaisedPetData { PetTypeID = 11 };
        set(pet);
        string text = pet.SaveToResStringEx("");

        Assert.True(text.Contains(field, StringComparison.Ordinal), $"{why}: {text}");
        Assert.Equal(expected, read(RaisedPetData.LoadFromResString(text, out _)));
    }

    [Fact]
    public void SkillsAreWrittenTheSameInEveryLanguageAndTheOlderFormIsRead()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var pet = new RaisedPetData { Skills = [new RaisedPetSkill { Key = "PLAY", Value = 2.5f }] };
            string text = pet.SaveToResStringEx("1");
            Assert.Contains("SK$PLAY$2.5$*", text, StringComparison.Ordinal);
            Assert.True(RaisedPetData.IsMounted(text));
            Assert.Equal(2.5f, RaisedPetData.LoadFromResString(text, out string user).GetSkillLevel("PLAY"));
            Assert.Equal("1", user);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        RaisedPetData older = RaisedPetData.LoadFromResString("7*12*RS_DATA/pets/PfEagleOwlAdultMale*99*0*0", out string data);
        Assert.Equal(("7", 12, RaisedPetStage.ADULT, 1f), (data, older.PetTypeID, older.pStage, older.Colors![0].Red));
    }

    [Theory]
    [InlineData("5 0 | 3 1", 0)]
    [InlineData("0 0 | 0 1 | 0 1", 2)]
    [InlineData("-999 1 | 0 0", 0)]
    public void TheCurrentPetIsTheLastSelectedOneThatReachesTheBestPriority(string pets, int expected)
    {
        var records = pets.Split(" | ").Select((pet, index) => pet.Split(' ') is [var priority, var selected]
            ? new RaisedPetData { RaisedPetID = index + 1, PetTypeID = 11, pPriority = int.Parse(priority, CultureInfo.InvariantCulture), IsSelected = selected == "1" }
            : null!).ToList();
        records.ForEach(record => record.AppendToActivePet());

        Assert.Same(records[expected], RaisedPetData.GetCurrentInstance(11));
        Assert.False(records[0].AppendToActivePet());
    }
}
