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
    };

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
