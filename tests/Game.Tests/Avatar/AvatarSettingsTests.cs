/*
 * Pins the built-in names and indexes that the avatar settings hold when no content folder is
 * given to the test base. The first test reads fields by name through reflection, so one table can
 * cover several settings sections. The second checks that the settings object is created once and
 * shared with the record and default-part code, and that a default keeper made from it asks for no
 * downloads.
 */
using System.Reflection;
using ZUVoriv.Avatar;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Avatar;

/// <summary>The names the keeper's code looks for when a product ships no settings of its own.</summary>
public sealed class AvatarSettingsTests : GameTest
{
    /// <summary>
    /// An empty section means the field sits on the settings object itself; otherwise it is looked
    /// up in the named section. Numbers are written as text, since the comparison is made on
    /// strings.
    /// </summary>
    [Theory]
    [InlineData("", "_AvatarName", "Avatar")]
    [InlineData("", "_SpriteName", "Sprite")]
    [InlineData("", "_MainRootName", "Main_Root")]
    [InlineData("_BoneSettings", "HEAD_PARENT_BONE", "")]
    [InlineData("_BoneSettings", "SWIMTAIL_PARENT_BONE", "Legs")]
    [InlineData("_TextureSettings", "TEXTURE_TYPE_EYES_OPEN", "EyesOpen")]
    [InlineData("_TextureSettings", "TEXTURE_TYPE_STYLER", "StyleR")]
    [InlineData("_TextureSettings", "TEXTURE_TYPE_NUMBER", "Numbers")]
    [InlineData("_ShaderSettings", "SHADER_PROP_EYES", "_MainTex2")]
    [InlineData("_ShaderSettings", "SHADER_PROP_MOUTH", "_MainTex3")]
    [InlineData("_ShaderSettings", "SHADER_PROP_SKIN", "_MultiLayerGlobal")]
    [InlineData("_ShaderSettings", "SHADER_PROP_NON_GLOBAL_SKIN", "_Skin")]
    [InlineData("_ShaderSettings", "SHADER_NON_PRIMARY_4_LAYER", "Player-4Layer-AlphaBlend")]
    [InlineData("_AvatarPartSettings", "AVATAR_PART_TOP", "Torso")]
    [InlineData("_AvatarPartSettings", "AVATAR_PART_FACE_DECAL", "Face_Decal")]
    [InlineData("_AvatarPartSettings", "AVATAR_PART_WRISTBAND_LEFT", "WristbandL")]
    [InlineData("_AvatarPartSettings", "AVATAR_PART_SHOULDERPAD_RIGHT", "ShoulderPadR")]
    [InlineData("_AvatarPartSettings", "AVATAR_PART_HAND_PROP_RIGHT", "HandPropR")]
    [InlineData("_GeneralSettings", "PART_RIGHT_INDEX", "1")]
    [InlineData("_GeneralSettings", "CLOSED_INDEX", "1")]
    [InlineData("_GeneralSettings", "MOUTH_OFFSET_INDEX", "1")]
    [InlineData("_GeneralSettings", "BLINK_PLANE_FEMALE", "BlinkPlaneF")]
    [InlineData("_CustomAvatarSettings", "MASK", "_DetailMask")]
    [InlineData("_CustomAvatarSettings", "HAIR_COLOR", "_SkinColor")]
    [InlineData("_CustomAvatarSettings", "EYEMASK", "_EyeColorMask")]
    [InlineData("_CustomAvatarSettings", "DECAL2", "_Decal2")]
    [InlineData("_CustomAvatarSettings", "EYECOLOR_INDEX", "2")]
    [InlineData("_CustomAvatarSettings", "WARPAINTCOLOR_INDEX", "3")]
    [InlineData("_MaleSettings", "DEFAULT_HEAD_GEOM_RES", "")]
    public void FreshSettingsNameWhatTheKeepersModelsAndMaterialsUse(string section, string member, string value)
    {
        object settings = AvatarSettings.pInstance;
        object holder = section.Length == 0 ? settings : Field(settings, section)!;
        // Convert.ToString turns a null object into an empty string, so the rows expecting "" pass
        // for a null field as well as for an empty one. The invariant culture keeps numbers the
        // same on each machine.
        Assert.Equal(value, Convert.ToString(Field(holder, member), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void WithoutShippedSettingsTheDefaultKeeperDownloadsNothingAndTheSettingsAreKept()
    {
        AvatarSettings settings = AvatarSettings.pInstance;
        Assert.Same(settings, AvatarSettings.pInstance);
        // These compare references and not values, so a copy with equal content would fail: a
        // change to the settings must be seen by the code that reads them.
        Assert.Same(settings._AvatarPartSettings, AvatarData.pPartSettings);
        Assert.Same(settings._FemaleSettings, AvatarDefault.GetDefaultParts(Gender.Female).pSettings);
        // An unknown gender gets the male settings here, though CreateDefault turns it into a
        // female record.
        Assert.Same(settings._MaleSettings, AvatarDefault.GetDefaultParts(Gender.Unknown).pSettings);

        List<string> downloads = [];
        // The fresh defaults name no real resource, as the empty head geometry in the table shows,
        // and such names are left out of the download list.
        AvatarData.AddBundles(AvatarData.CreateDefault(Gender.Male), downloads);
        Assert.Empty(downloads);
    }

    /// <summary>
    /// Only public instance fields are found, and the name must match in case. A renamed field, or
    /// one turned into a property, gives null from GetField, so the call after it throws and the
    /// test fails instead of comparing an empty value.
    /// </summary>
    private static object? Field(object holder, string name) =>
        holder.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(holder);
}
