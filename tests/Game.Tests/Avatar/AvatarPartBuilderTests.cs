using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Avatar;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>
/// How a keeper's builder takes parts off, swaps the legs for a tail and back, and tells what its record holds, on a
/// keeper of bare holders hung where the game's settings put each part.
/// </summary>
public sealed class AvatarPartBuilderTests : WebTest
{
    private readonly SceneObject mKeeper;
    private readonly AvatarData.InstanceInfo mBuilder;

    public AvatarPartBuilderTests()
    {
        mKeeper = new SceneObject("Keeper");
        mBuilder = new AvatarData.InstanceInfo { mAvatar = mKeeper, mInstance = AvatarData.CreateDefault(Gender.Male), mBundlesReady = true };
    }

    /// <summary>
    /// A hat, a mask, a hand prop, a back item or shoulder pads given "NULL" come off the keeper and out of the record;
    /// a "null" in other letters still takes the hat off the keeper but leaves the record's hat.
    /// </summary>
    [Theory]
    [InlineData("Hat", "NULL", 1, false)]
    [InlineData("FaceMask", "NULL", 1, false)]
    [InlineData("HandPropR", "NULL", 1, false)]
    [InlineData("Back", "NULL", 1, false)]
    [InlineData("ShoulderPad", "NULL", 2, false)]
    [InlineData("Hat", "null", 1, true)]
    public void APartGivenNothingComesOffTheKeeper(string type, string geometry, int sides, bool recordKeepsIt)
    {
        Transform[] holders = [.. Enumerable.Range(0, sides).Select(side => Holder(type, side))];
        AvatarDataPart part = Give(type, geometry);

        mBuilder.UpdateAvatarPart(part, null, null);
        Step();

        Assert.All(holders, holder => Assert.True(holder.SceneObject == null, $"{holder} is still on the keeper."));
        Assert.Equal(recordKeepsIt, mBuilder.FindPart(type) != null);
    }

    /// <summary>Wristbands given "NULL" keep their holders but lose their meshes; a wristband without a mesh's renderer is reported.</summary>
    [Fact]
    public void WristbandsGivenNothingLoseTheirMeshes()
    {
        SkinnedRenderer left = Holder("WristBand", 0).SceneObject.AddComponent<SkinnedRenderer>();
        left.Mesh = new Mesh();
        Holder("WristBand", 1);

        mBuilder.UpdateAvatarPart(Give("WristBand", "NULL"), null, null);

        Assert.Null(left.Mesh);
        Assert.Contains("mesh renderer in null!!!!!!!!!! for Wrist band", Messages(LogSeverity.Error));
        Assert.NotNull(mBuilder.FindPart("WristBand"));
    }

    /// <summary>After a save, the holders of the worn parts that the record no longer has come off; those it has stay.</summary>
    [Fact]
    public void PartsTheRecordNoLongerHasComeOff()
    {
        Give("Back", "avatar/KeeperBackpack");
        mBuilder.RemovePartData("Hat");
        mBuilder.RemovePartData("ShoulderPad");
        Transform back = Holder("Back", 0), hat = Holder("Hat", 0), left = Holder("ShoulderPad", 0), right = Holder("ShoulderPad", 1);

        mBuilder.RemovePart();
        Step();

        Assert.Equal([true, false, false, false], new[] { back, hat, left, right }.Select(holder => holder.SceneObject != null));
    }

    /// <summary>Putting the default hat back on a record without a hat takes the hat off the keeper, and asks nothing of the record.</summary>
    [Fact]
    public void RestoringAHatTheRecordLacksPutsTheDefaultNoHatBack()
    {
        mBuilder.RemovePartData("Hat");
        Transform hat = Holder("Hat", 0);
        int parts = mBuilder.mInstance!.Part!.Count;

        AvatarData.RestoreCurrentPart(mBuilder, "Hat");
        Step();

        Assert.True(hat.SceneObject == null);
        Assert.Equal(parts, mBuilder.mInstance.Part.Count);
    }

    /// <summary>
    /// A tail given "NULL" while the tail shows brings the legs back, leaves the record without a tail and the tail
    /// state off; while the legs show it changes nothing. Asking for the legs or the tail swaps only when it would change.
    /// </summary>
    [Fact]
    public void TheTailAndTheLegsTakeTurns()
    {
        Give("Legs", "__EMPTY__");
        AvatarDataPart tail = Give("Tail", "NULL");
        mBuilder.UpdateAvatarPart(tail, null, null);
        Assert.Equal((false, true), (mBuilder._CurrentTail, mBuilder.FindPart("Tail") != null));

        mBuilder._CurrentTail = true;
        mBuilder.UpdateAvatarPart(tail, null, null);
        Assert.Equal((false, false), (mBuilder._CurrentTail, mBuilder.FindPart("Tail") != null));

        Give("Tail", "avatar/KeeperMermaidTail");
        AvatarData.UseTail(mBuilder, false);
        Assert.False(mBuilder._CurrentTail);
        AvatarData.UseTail(mBuilder, true);
        Assert.True(mBuilder._CurrentTail);
        AvatarData.UseTail(mBuilder, false);
        Assert.False(mBuilder._CurrentTail);
    }

    /// <summary>The dump lists every geometry, texture and offset of the record between its two banners.</summary>
    [Fact]
    public void TheDumpListsTheRecord()
    {
        VTDebug._Level = 100;
        mBuilder.mInstance = new AvatarData { Part = [new AvatarDataPart("Version") { Offsets = [new AvatarDataPartOffset(6, 1, 2)] }, new AvatarDataPart("Hat") { Geometries = ["avatar/Cap"], Textures = ["avatar/CapStyle"] }] };

        mBuilder.DumpData();

        string[] said = [.. Messages(LogSeverity.Info).SkipWhile(line => !line.Contains("Begin Dump", StringComparison.Ordinal))];
        Assert.Equal(
            [">>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>> Begin Dump <<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<", "================>>>>> PART OFF: 6,1", "================>>>>> PART GEO: avatar/Cap", "================>>>>> PART TEX: avatar/CapStyle", ">>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>> End Dump <<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<<"],
            said);
    }

    /// <summary>Another object cannot be dressed in the player's look before the player's record has been started.</summary>
    [Fact]
    public void NothingIsDressedInTheLookBeforeItIsKnown()
    {
        Assert.Null(AvatarData.ApplyCurrent(mKeeper));
        Assert.Contains("ERROR: Avatar data not initialized, can not apply current avatar to object!!", Messages(LogSeverity.Error));
    }

    private AvatarDataPart Give(string type, string geometry)
    {
        mBuilder.RemovePartData(type);
        var part = new AvatarDataPart(type) { Geometries = [geometry] };
        mBuilder.mInstance!.Part!.Add(part);
        return part;
    }

    /// <summary>An empty holder for one side of a part, where the settings hang it.</summary>
    private Transform Holder(string type, int side)
    {
        string path = AvatarData.GetParentBone(type, side);
        return BarePath.Under(mKeeper.Transform, (path.Length == 0 ? [] : path.Split('/')).Append(AvatarData.GetPartInstanceName(type, side)));
    }
}
