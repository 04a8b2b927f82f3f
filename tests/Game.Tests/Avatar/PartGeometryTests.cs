using ZUVoriv.Avatar;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>
/// Where each of the keeper's parts hangs and what its holder is called, which materials take the skin and the rank
/// colour, and how a part is built, swapped or taken off, on a small keeper whose every bone has a name of its own.
/// </summary>
public sealed class PartGeometryTests : GameTest
{
    private readonly SceneObject mKeeper;

    public PartGeometryTests()
    {
        mKeeper = new SceneObject("Keeper");
        BoneSettings bones = AvatarData.pBoneSettings;
        foreach (var field in typeof(BoneSettings).GetFields())
        {
            field.SetValue(bones, field.Name);
        }

        bones.SHOULDERPADLEFT_PARENT_BONE = "Chest/LArm";
        bones.LEGS_PARENT_BONE = "Hips";
        Bone("Chest/LArm");
        Bone("Hips");
    }

    /// <summary>Each part's bone by its side, its holder's name, and whether it keeps its holder and takes a new mesh.</summary>
    [Theory]
    [InlineData("Legs", 0, "LEGS_PARENT_BONE", "Legs", true)]
    [InlineData("FootR", 0, "FOOTR_PARENT_BONE", "FootR", false)]
    [InlineData("Feet", 0, "FOOTL_PARENT_BONE", "FootL", true)]
    [InlineData("feet", 1, "FOOTR_PARENT_BONE", "FootR", true)]
    [InlineData("WristbandL", 1, "WRISTBANDL_PARENT_BONE", "WristbandL", false)]
    [InlineData("WristBand", 1, "WRISTBANDR_PARENT_BONE", "WristbandR", true)]
    [InlineData("Hand", 0, "HANDLEFT_PARENT_BONE", "HandL", true)]
    [InlineData("HAND", 2, "HANDRIGHT_PARENT_BONE", "HandR", true)]
    [InlineData("HandR", 0, "HANDRIGHT_PARENT_BONE", "HandR", false)]
    [InlineData("Torso", 0, "TOP_PARENT_BONE", "Torso", true)]
    [InlineData("Head", 0, "HEAD_PARENT_BONE", "Head", true)]
    [InlineData("hair", 0, "HAIR_PARENT_BONE", "hair", true)]
    [InlineData("FaceMask", 0, "HAT_PARENT_BONE", "FaceMask", false)]
    [InlineData("Wing", 0, "WING_PARENT_BONE", "Wing", false)]
    [InlineData("Tail", 0, "TAIL_PARENT_BONE", "Tail", false)]
    [InlineData("HandPropR", 0, "HAND_PROP_RIGHT_BONE", "HandPropR", false)]
    [InlineData("ShoulderPad", 0, "SHOULDERPADLEFT_PARENT_BONE", "ShoulderPadL", false)]
    [InlineData("ShoulderPad", 1, "SHOULDERPADRIGHT_PARENT_BONE", "ShoulderPadR", false)]
    [InlineData("ShoulderPadR", 0, "SHOULDERPADRIGHT_PARENT_BONE", "ShoulderPadR", false)]
    [InlineData("Back", 0, "BACK_PARENT_BONE", "Back", false)]
    [InlineData("Gloves", 0, null, "Gloves", false)]
    public void EachPartHangsFromItsOwnBone(string type, int index, string? bone, string holder, bool meshSwap)
    {
        string expected = bone == null ? "" : (string)typeof(BoneSettings).GetField(bone)!.GetValue(AvatarData.pBoneSettings)!;

        Assert.Equal((expected, holder, meshSwap), (AvatarData.GetParentBone(type, index), AvatarData.GetPartInstanceName(type, index), AvatarData.IsMeshSwap(type)));
    }

    /// <summary>A one-material part takes eyes, mouth and skin in their own properties; a part of several finds each role by name.</summary>
    [Theory]
    [InlineData("Body", AvatarMatType.EYES, 0, "_MainTex2")]
    [InlineData("Body", AvatarMatType.MOUTH, 0, "_MainTex3")]
    [InlineData("Body", AvatarMatType.SKIN, 0, "_Skin")]
    [InlineData("Body", AvatarMatType.RANK, -1, "_MainTex")]
    [InlineData("Body_skintex Trim_ranktex", AvatarMatType.SKIN, 0, "_MainTex")]
    [InlineData("Body_skintex Trim_ranktex", AvatarMatType.RANK, 1, "_MainTex")]
    [InlineData("Trim_ranktex Body_skintex", AvatarMatType.EYES, 1, "_MainTex")]
    [InlineData("Trim_ranktex Body_skintex", AvatarMatType.MAIN, -1, "_MainTex")]
    [InlineData("Coat_maintex Body_SKINTEX", AvatarMatType.SKIN, -1, "_MainTex")]
    [InlineData("", AvatarMatType.SKIN, -1, "_MainTex")]
    public void AMaterialIsFoundByItsRole(string materials, AvatarMatType role, int index, string property)
    {
        MeshRenderer renderer = new SceneObject("Part").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [.. materials.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => new Material { Name = name })];
        string texName = "";

        Assert.Equal((index, property), (AvatarData.GetMaterialIndex(renderer, role, ref texName), texName));
    }

    /// <summary>
    /// A hat on a bone left empty goes straight under the keeper, named "Hat"; a second hat takes the first one's place
    /// and its rank colour; "__EMPTY__" leaves it and "NULL" takes it off.
    /// </summary>
    [Fact]
    public void AHatIsBuiltReplacedAndTakenOff()
    {
        AvatarData.pBoneSettings.HAT_PARENT_BONE = "";
        SceneObject cap = Template("Cap", skinned: true), beanie = Template("Beanie", skinned: true);

        AvatarData.ApplyAvatarGeometry(mKeeper, cap, "", "Hat", false, null, null, null);
        Transform first = mKeeper.Transform.Find("Hat")!;
        first.SceneObject.GetComponentInChildren<SkinnedRenderer>(true)!.Materials[1].SetColor("_Color", Color.Blue);
        Assert.Equal("Cap(Clone)", first.Children.Single().SceneObject.Name);
        AvatarData.ApplyAvatarGeometry(mKeeper, beanie, "", "Hat", false, null, null, null);
        Step();
        Assert.True(first.SceneObject == null);
        Transform second = mKeeper.Transform.Find("Hat")!.Children.Single();
        Assert.Equal(("Beanie(Clone)", Color.Blue), (second.SceneObject.Name, second.SceneObject.GetComponent<SkinnedRenderer>()!.Materials[1].GetColor("_Color")));

        AvatarData.ApplyAvatarGeometry(mKeeper, "__EMPTY__", "", "Hat", false, "Hat", null);
        Assert.NotNull(mKeeper.Transform.Find("Hat"));
        AvatarData.ApplyAvatarGeometry(mKeeper, "null", "", "Hat", false, "Hat", null);
        Assert.Null(mKeeper.Transform.Find("Hat"));
        Assert.Single(mKeeper.Transform.Children, child => child.SceneObject.Name == "Chest");
    }

    /// <summary>
    /// New legs keep the legs' holder and its rank colour and only change the mesh, and the skin goes into the skin
    /// material; a holder with no skinned renderer is left as it was.
    /// </summary>
    [Fact]
    public void LegsKeepTheirHolderAndRankColourAndTakeTheNewMesh()
    {
        var skin = new Texture(1, 1);
        SkinnedRenderer legs = Skinned(Bone("Hips/Legs/Model"), "Legs.Old");
        legs.SharedMaterials[1].SetColor("_Color", Color.Red);
        SceneObject template = Template("Shorts", skinned: true);

        AvatarData.ApplyAvatarGeometry(mKeeper, template, "Hips", "Legs", true, null, skin, null);

        Assert.Same(legs, mKeeper.Transform.Find("Hips/Legs")!.SceneObject.GetComponentInChildren<SkinnedRenderer>());
        Assert.Equal("Shorts.Mesh", legs.Mesh!.Name);
        Assert.Same(skin, legs.Materials[0].GetTexture("_MainTex"));
        Assert.Equal(Color.Red, legs.Materials[1].GetColor("_Color"));

        Transform plain = Bone("Hips/Boots");
        AvatarData.ApplyAvatarGeometry(mKeeper, template, "Hips", "Boots", true, null, skin, null);
        Assert.Same(plain, mKeeper.Transform.Find("Hips/Boots"));
        Assert.Empty(plain.Children);
    }

    /// <summary>A boy's shoulder pads sit a little up and back in their holders; a girl's at the holder's middle.</summary>
    [Theory]
    [InlineData(Gender.Male, 0.025f, -0.015f)]
    [InlineData(Gender.Female, 0, 0)]
    public void ShoulderPadsSitByTheKeepersGender(Gender gender, float up, float forward)
    {
        AvatarData.mInstanceInfo.mInstance = AvatarData.CreateDefault(gender);

        AvatarData.ApplyAvatarGeometry(mKeeper, Template("Pad", skinned: true), "Chest/LArm", "ShoulderPadL", false, null, null, null);

        Assert.Equal(new Vector3(0, up, forward), mKeeper.Transform.Find("Chest/LArm/ShoulderPadL")!.Children.Single().LocalPosition);
    }

    /// <summary>A part is put back under its bone as it sits there fresh; a part that is not there is named in the error.</summary>
    [Fact]
    public void APartIsPutBackUnderItsBone()
    {
        var builder = new AvatarData.InstanceInfo { mAvatar = mKeeper };
        var pad = new SceneObject("ShoulderPadL");
        pad.Transform.LocalPosition = new Vector3(3, 4, 5);

        builder.ConnectParent(pad, "ShoulderPad", 0);
        builder.ConnectParent(null, "Hat", 0);

        Assert.Equal((mKeeper.Transform.Find("Chest/LArm"), Vector3.Zero), (pad.Transform.Parent, pad.Transform.LocalPosition));
        Assert.Contains("---part Hat not found", Messages(LogSeverity.Error));
        Assert.Same(pad, builder.DisconnectParent("ShoulderPad", 0));
        Assert.Null(pad.Transform.Parent);
    }

    private Transform Bone(string path) => BarePath.Under(mKeeper.Transform, path.Split('/'));

    private static SkinnedRenderer Skinned(Transform at, string mesh)
    {
        SkinnedRenderer renderer = at.SceneObject.AddComponent<SkinnedRenderer>();
        renderer.Mesh = new Mesh { Name = mesh };
        renderer.SharedMaterials = [new Material { Name = mesh + "_skintex" }, new Material { Name = mesh + "_ranktex" }];
        return renderer;
    }

    private static SceneObject Template(string name, bool skinned = false)
    {
        var template = new SceneObject(name);
        template.SetActive(false);
        if (skinned)
        {
            Skinned(template.Transform, name + ".Mesh");
        }

        return template;
    }
}
