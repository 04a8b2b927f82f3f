/*
 * Checks the keeper's record at three levels: the record with its part list, the single parts in
 * it, and the builder info that edits a record in place. Most tests start from a default record,
 * change it through static calls that take the record or an InstanceInfo wrapped around it, then
 * look parts up by type name. Edits made through the wrapper reach the record it holds, so later
 * assertions can read either one. Where a wrapper is used, it is given a record and marked as
 * having its bundles ready before the edits begin.
 */
using ZUVoriv.Avatar;
using ZUVoriv.Item;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>The keeper's record, its XML and its defaults, with the game's own settings.</summary>
public sealed class AvatarRecordTests : GameTest
{
    /// <summary>
    /// The content folder supplies the default part names, such as avatar/KeeperHeadF, that the
    /// tests below expect. Settings made without it leave those names empty.
    /// </summary>
    public AvatarRecordTests()
        : base(options => options with { ContentFolder = GameContent })
    {
    }

    [Fact]
    public void TheDefaultsOfEachGenderWearTheirOwnHeadAndKeepTheirOrder()
    {
        // An unknown gender is turned into Female here, whereas MakeDefault, tested further down,
        // fills an unknown gender with the male set and leaves the gender as it was.
        AvatarData female = AvatarData.CreateDefault(Gender.Unknown);
        AvatarData male = AvatarData.CreateDefault(Gender.Male);

        Assert.Equal(Gender.Female, female.GenderType);
        // The comparison is by position, so moving a part in the defaults fails here even if the
        // same seventeen remain. Version comes first.
        Assert.Equal(
            ["Version", "Legs", "Feet", "WristBand", "Hand", "Torso", "Head", "Hair", "Hat", "ShoulderPad", "FaceMask", "Wing",
                "Eyes", "Mouth", "Skin", "HandPropR", "Back"],
            female.Part!.Select(part => part.PartType));
        // The lower-case "head" finds the part stored as "Head", because lookup by type ignores
        // case.
        Assert.Equal("avatar/KeeperHeadF", female.FindPartOfType("head")!.Geometries![0]);
        Assert.Equal("avatar/KeeperHeadM", male.FindPartOfType("Head")!.Geometries![0]);
        Assert.Equal(4, female.FindPartOfType("Head")!.Offsets!.Count);
    }

    [Fact]
    public void ARecordReadsBackFromItsXmlWithItsVersionAndAbsentId()
    {
        AvatarData record = AvatarData.CreateDefault(Gender.Male);
        record.DisplayName = "Sam";
        // The edit goes through a builder wrapper but lands in the record itself, which is why the
        // XML written next contains the attribute.
        AvatarData.SetAttributes(new AvatarData.InstanceInfo { mInstance = record, mBundlesReady = true }, "Hat",
            [new AvatarPartAttribute("LEFS", "1")]);

        string xml = Util.ProcessSendObject(record);
        AvatarData read = Util.DeserializeFromXml<AvatarData>(xml)!;

        // An Id that was never set is left out of the XML altogether, so it reads back as null and
        // not as zero.
        Assert.DoesNotContain("<Id", xml, StringComparison.Ordinal);
        // The version travels as an offset of the Version part: X holds the major number, 6, and Y
        // the minor.
        Assert.Contains("<X>6</X>", xml, StringComparison.Ordinal);
        Assert.Null(read.Id);
        Assert.Equal(Gender.Male, read.GenderType);
        Assert.Equal("Sam", read.DisplayName);
        Assert.True(read.HasCurrentVersion(false));
        Assert.Equal(record.Part!.Count, read.Part!.Count);
        Assert.Equal("1", read.FindPartOfType("Hat")!.Attributes![0].Value);
        // An empty shoulder pad is stored as the text "NULL" once for each side, and both entries
        // must survive the trip as text.
        Assert.Equal(["NULL", "NULL"], read.FindPartOfType("ShoulderPad")!.Geometries!);
    }

    /// <summary>
    /// The current version is 6.1. With true only the major number counts, so 6.0.3 passes; with
    /// false the minor counts too, and 6.0.3 fails. A newer major, 7, is refused just as an older
    /// one is.
    /// </summary>
    [Theory]
    [InlineData("6", "1", "0", true, true)]
    [InlineData("6", "0", "3", true, false)]
    [InlineData("5", "1", "0", false, false)]
    [InlineData("7", "1", "0", false, false)]
    public void TheVersionCheckLooksAtTheMajorFirst(string major, string minor, string revision, bool majorOnly, bool full)
    {
        AvatarData read = Util.DeserializeFromXml<AvatarData>(
            $"<AvatarData><Part><PartType>Version</PartType><Offsets><Offset><X>{major}</X><Y>{minor}</Y><Z>{revision}</Z></Offset></Offsets></Part><Gender>2</Gender></AvatarData>")!;

        Assert.Equal(majorOnly, read.HasCurrentVersion(true));
        Assert.Equal(full, read.HasCurrentVersion(false));
        Assert.Equal(Gender.Female, read.GenderType);
    }

    [Fact]
    public void MergingAndFilteringKeepTheRecordsOwnPartsFirst()
    {
        // The record starts with a single Hair part. Merging adds the sixteen default types it
        // lacks, giving 17, and skips the default Hair because the type is already there.
        var hair = new AvatarDataPart("Hair") { Geometries = ["avatar/KeeperHairBun"] };
        var record = new AvatarData { Part = [hair] };
        AvatarData.Merge(record, AvatarData.CreateDefault(Gender.Unknown));

        Assert.Same(hair, record.Part![0]);
        Assert.Equal(17, record.Part.Count);
        Assert.Equal(1, record.Part.Count(part => part.IsType("hair")));

        // With true the names are the parts to keep, and each name asked for adds its match, so
        // "HAT" and "hat" give two Hats after the Version part. With false the names are the parts
        // to drop: 17 less the head is 16.
        AvatarData hats = AvatarData.CreateFilteredData(record, ["HAT", "hat"], true);
        Assert.Equal(["Version", "Hat", "Hat"], hats.Part!.Select(part => part.PartType));
        AvatarData noHead = AvatarData.CreateFilteredData(record, ["HEAD"], false);
        Assert.Equal(16, noHead.Part!.Count);
        Assert.DoesNotContain(noHead.Part, part => part.IsType("Head"));
    }

    /// <summary>
    /// Markers are refused in lower case too, as "null" shows, and so is a web address; a plain
    /// bundle path passes.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("__EMPTY__", false)]
    [InlineData("PLACEHOLDER", false)]
    [InlineData("null", false)]
    [InlineData("http://zoo.test/hat", false)]
    [InlineData("avatar/KeeperHatCap", true)]
    public void OnlyRealResourcesAreDownloaded(string resource, bool valid) => Assert.Equal(valid, AvatarDataPart.IsResourceValid(resource));

    [Fact]
    public void CategoriesMapToPartTypesAndTheWingsCategoryToTheHand()
    {
        // Names are matched without regard to case, and an unknown one gives category 0. The
        // mapping does not run back evenly: Wing gives 228, but 228 gives Hand.
        Assert.Equal(13, AvatarData.GetCategoryID("legs"));
        Assert.Equal(0, AvatarData.GetCategoryID("Gloves"));
        Assert.Equal(228, AvatarData.GetCategoryID("Wing"));
        Assert.Equal("Hand", AvatarData.GetPartType(228));
        Assert.Equal("", AvatarData.GetPartType(999));
        Assert.Equal("Torso", AvatarData.GetParentPartType("hat"));
        Assert.Equal(18, AvatarData.GetPartTypeEnumIdx("ShoulderPad", 1));
    }

    /// <summary>
    /// Paired parts take two neighbouring slots, the side being added to the first: Feet is 1 or 2,
    /// and FootR alone is already 2. Slot 0 belongs to Legs but is also the answer for Back and
    /// Gloves, so 0 by itself does not prove the part is Legs.
    /// </summary>
    [Theory]
    [InlineData("Legs", 0, 0, "")]
    [InlineData("feet", 0, 1, "Legs")]
    [InlineData("Feet", 1, 2, "Legs")]
    [InlineData("FootR", 0, 2, "Legs")]
    [InlineData("Torso", 0, 3, "Legs")]
    [InlineData("Head", 0, 4, "Torso")]
    [InlineData("Mouth", 0, 8, "")]
    [InlineData("Wing", 0, 10, "Torso")]
    [InlineData("Tail", 0, 11, "")]
    [InlineData("WristBand", 1, 14, "Torso")]
    [InlineData("handl", 1, 15, "Torso")]
    [InlineData("ShoulderPad", 0, 17, "Torso")]
    [InlineData("FaceMask", 0, 19, "Torso")]
    [InlineData("Back", 0, 0, "Torso")]
    [InlineData("", 0, 20, "")]
    [InlineData("Gloves", 0, 0, "")]
    public void EachPartHasItsSlotAndThePartThatCarriesIt(string part, int side, int slot, string carrier)
    {
        Assert.Equal(slot, AvatarData.GetPartTypeEnumIdx(part, side));
        Assert.Equal(carrier, AvatarData.GetParentPartType(part));
    }

    [Fact]
    public void PartsKnowTheirVersionDefaultsAndDownloads()
    {
        var version = new AvatarDataPart("Version");
        // Fractions are cut off and not rounded: 6.9 becomes 6 and 1.2 becomes 1. A part with no
        // version set answers zero.
        version.SetVersion(new Vector3(6.9f, 1.2f, 0));
        Assert.Equal(new Vector3(6, 1, 0), version.GetVersion());
        Assert.Equal(Vector3.Zero, new AvatarDataPart().GetVersion());

        // The DEFAULT_ mark may stand anywhere in the type name, but its case matters.
        Assert.True(new AvatarDataPart("DEFAULT_Hat").IsDefault());
        Assert.True(new AvatarDataPart("My_DEFAULT_Hat").IsDefault());
        Assert.False(new AvatarDataPart("Default_Hat").IsDefault());
        Assert.True(new AvatarDataPart("Hat") { Geometries = ["PLACEHOLDER"] }.IsPlaceHolder());
        // Unlike the lookup by type, the scale index depends on case: "Head" gives 2 and "head"
        // falls back to 0.
        Assert.Equal((2, 0), (new AvatarDataPart("Head").GetPartScaleIdx(), new AvatarDataPart("head").GetPartScaleIdx()));

        // The list already holds the left boot, so only the texture is added, and once, though it
        // is named twice. The NULL and __EMPTY__ markers are skipped, and a Version part adds
        // nothing even when it carries a geometry.
        List<string> downloads = ["avatar/KeeperBootL"];
        new AvatarDataPart("Feet") { Geometries = ["avatar/KeeperBootL", "NULL"], Textures = ["avatar/BootTex", "avatar/BootTex", "__EMPTY__"] }
            .AddBundles(downloads);
        new AvatarDataPart("Version") { Geometries = ["avatar/Odd"] }.AddBundles(downloads);
        Assert.Equal(["avatar/KeeperBootL", "avatar/BootTex"], downloads);
    }

    [Fact]
    public void AnUnknownGenderIsFilledWithTheMaleSetAndAPartlessRecordSharesTheOtherList()
    {
        var record = new AvatarData { Id = 4, DisplayName = "Sam", Part = [new AvatarDataPart("Hat")] };
        AvatarData.MakeDefault(record);
        Assert.Equal((Gender.Unknown, 4, "Sam"), (record.GenderType, record.Id, record.DisplayName));
        Assert.Equal("avatar/KeeperHeadM", record.FindPartOfType("Head")!.Geometries![0]);
        Assert.Equal(17, record.Part!.Count);

        var empty = new AvatarData();
        // A record without parts takes over the other's list object itself, so a later change to
        // the list through one record shows in the other.
        AvatarData.Merge(empty, record);
        Assert.Same(record.Part, empty.Part);

        // The first of an item's categories that names a part decides it.
        var item = new ItemData { Category = [new() { CategoryId = 5 }, new() { CategoryId = 19 }, new() { CategoryId = 12 }] };
        // Category 5 names no part and is passed over, so 19 decides and gives Hat.
        Assert.Equal("Hat", AvatarData.GetItemPartType(item));
        Assert.Equal("", AvatarData.GetItemPartType(new ItemData { Category = [new() { CategoryId = 5 }] }));
        Assert.Equal("", AvatarData.GetItemPartType(null));
    }

    [Fact]
    public void TrialsSetTheWornPartAsideAndRestoringBringsItBack()
    {
        AvatarData record = AvatarData.CreateDefault(Gender.Unknown);
        // With no hat worn, the hat trial below has nothing to set aside, so restoring must remove
        // the part.
        record.Part!.RemoveAll(part => part.IsType("Hat"));
        var info = new AvatarData.InstanceInfo { mInstance = record, mBundlesReady = true };

        AvatarData.SetGeometrySaveDefault(info, "Hair", "avatar/KeeperHairBun", 0);
        // A second trial of the same part must not overwrite what was set aside, or restoring
        // would bring back the bun and not the pigtails worn at first.
        AvatarData.SetGeometrySaveDefault(info, "Hair", "avatar/KeeperHairBob", 0);
        AvatarData.SetGeometrySaveDefault(info, "Hat", "avatar/KeeperHatCap", 0);
        Assert.True(info.IsDefaultSaved("Hair"));
        Assert.Equal("avatar/KeeperHairBob", info.FindPart("Hair")!.Geometries![0]);

        info.RestorePartData();

        Assert.Equal("avatar/KeeperHairPigtails", info.FindPart("Hair")!.Geometries![0]);
        Assert.Null(info.FindPart("Hat"));
        // Without a name the question covers the whole keeper: after restoring, nothing is set
        // aside.
        Assert.False(info.IsDefaultSaved());
    }

    [Fact]
    public void EditsGrowSlotsKeepAttributesInPlaceAndRemoveOnlyWhatIsThere()
    {
        AvatarData record = AvatarData.CreateDefault(Gender.Female);
        var info = new AvatarData.InstanceInfo { mInstance = record, mBundlesReady = true };
        string worn = info.FindPart("Hat")?.Geometries?[0] ?? "";
        // Cutting the list down to one entry makes the growth below visible: writing slot 2 leaves
        // slot 1 as null.
        info.FindPart("Hat")!.Geometries = [worn];

        AvatarData.SetGeometry(info, "Hat", "avatar/KeeperHatCap", 2);
        Assert.Equal([worn, null, "avatar/KeeperHatCap"], info.FindPart("Hat")!.Geometries!);

        // The Gender and New attributes of an item are not copied to the part; only Color is.
        AvatarData.SetAttributes(info, "Hat", [new ItemAttribute { Key = "Gender", Value = "F" }, new ItemAttribute { Key = "New", Value = "true" }, new ItemAttribute { Key = "Color", Value = "red" }]);
        Assert.Equal(["Color"], info.FindPart("Hat")!.Attributes!.Select(attribute => attribute.Key));
        // A new key goes to the end, while a known key has its value replaced where it stands, so
        // Color stays ahead of Speed.
        AvatarData.SetAttribute(info, "Hat", new AvatarPartAttribute("Speed", "0.1"));
        AvatarData.SetAttribute(info, "Hat", new AvatarPartAttribute("Color", "blue"));
        Assert.Equal(["Color=blue", "Speed=0.1"], info.FindPart("Hat")!.Attributes!.Select(attribute => attribute.Key + "=" + attribute.Value));

        int parts = record.Part!.Count;
        info.RemovePartData("Cape");
        Assert.Equal(parts, record.Part!.Count);
        info.RemovePartData("hat");
        Assert.Null(info.FindPart("Hat"));
        Assert.Equal(parts - 1, record.Part!.Count);

        // A builder still loading changes nothing.
        info.mLoading = true;
        // The bundles were marked ready at the start, so the loading flag alone is enough to block
        // the edit.
        AvatarData.SetGeometry(info, "Hair", "avatar/KeeperHairBob", 0);
        Assert.NotEqual("avatar/KeeperHairBob", info.FindPart("Hair")!.Geometries![0]);
    }

    [Theory]
    [InlineData("avatar/KeeperTailFox", true)]
    [InlineData("NULL", false)]
    [InlineData("__EMPTY__", false)]
    public void APartHasAModelOnlyWhenItsFirstIsARealOne(string geometry, bool has)
    {
        var info = new AvatarData.InstanceInfo { mInstance = AvatarData.CreateDefault(Gender.Male), mBundlesReady = true };
        // The markers are stored in the first slot like a model name, so the check has to look at
        // the text and not just at whether the slot is filled.
        AvatarData.SetGeometry(info, "Tail", geometry, 0);
        Assert.Equal(has, AvatarData.PartHasGeo(info, "Tail"));
    }

    [Fact]
    public void ATrialOfFacePaintIsPutBackUnderItsOwnName()
    {
        var info = new AvatarData.InstanceInfo { mInstance = AvatarData.CreateDefault(Gender.Male), mBundlesReady = true };
        // This plain edit makes the star the worn decal, giving the trial something to set aside.
        // Without it, restoring would have no star to return.
        AvatarData.SetGeometry(info, "Face_Decal", "faces/Star", 0);
        AvatarData.SetGeometrySaveDefault(info, "Face_Decal", "faces/Tiger", 0);
        Assert.True(info.IsDefaultSaved("Face_Decal"));

        info.RestorePartData();

        Assert.Equal("faces/Star", info.FindPart("Face_Decal")!.Geometries![0]);
        Assert.False(info.IsDefaultSaved());
    }
}
