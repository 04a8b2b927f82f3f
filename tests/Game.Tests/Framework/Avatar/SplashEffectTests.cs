/*
 * Checks that UpdateSplash moves a part's material to its splashed shader and back. The
 * constructor gives one effect its splash texture and a single swap entry, and Worn builds a part
 * with one material on a named shader. The tests pass the part's transform to UpdateSplash, then
 * read the shader name and the decal slots from the renderer's materials.
 */
using ZUVoriv.Avatar;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>A splashed keeper: each part's shader swapped for its splashed kind, with the splash laid over it, and back.</summary>
public sealed class SplashEffectTests : GameTest
{
    private readonly AvatarSplashEffect mSplash;
    private readonly Texture mDrops = new(1, 1) { Name = "Drops" };

    public SplashEffectTests()
    {
        mSplash = Add<AvatarSplashEffect>("PfAvatarSplash");
        mSplash._SplashEffect = mDrops;
        // Both plain shaders share one splashed kind, so Masked/Splash alone does not tell which
        // shader a part came from, yet each part must get its own back.
        mSplash._ShadersSwapList = [new ShaderSwapForEffect { _Normal = ["Diffuse", "Masked"], _SplashEffect = "Masked/Splash" }];
        Step();
    }

    private static MeshRenderer Worn(string shader)
    {
        MeshRenderer part = Add<MeshRenderer>("Part");
        part.SharedMaterials = [new Material(Shader.Find(shader)!)];
        return part;
    }

    [Fact]
    public void APartTakesTheSplashedShaderOnceAndTheSplashInItsSlotAndGoesBackLeavingTheSplash()
    {
        MeshRenderer top = Worn("Masked");
        mSplash.UpdateSplash(top.Transform, true, "Top", false);
        // The repeated call meets a part that is already swapped and must leave it on
        // Masked/Splash.
        mSplash.UpdateSplash(top.Transform, true, "Top", false);
        Assert.Equal("Masked/Splash", top.Materials[0].Shader.Name);
        Assert.Same(mDrops, top.Materials[0].GetTexture("_DecalTex"));

        MeshRenderer back = Worn("Diffuse");
        // The last argument picks the slot: true fills _DecalTex2 and leaves _DecalTex empty,
        // false fills _DecalTex.
        mSplash.UpdateSplash(back.Transform, true, "Back", true);
        Assert.Same(mDrops, back.Materials[0].GetTexture("_DecalTex2"));
        Assert.Null(back.Materials[0].GetTexture("_DecalTex"));

        mSplash.UpdateSplash(top.Transform, false, "Top", false);
        mSplash.UpdateSplash(back.Transform, false, "Back", true);
        Assert.Equal(("Masked", "Diffuse"), (top.Materials[0].Shader.Name, back.Materials[0].Shader.Name));
        Assert.Same(mDrops, top.Materials[0].GetTexture("_DecalTex"));
    }

    [Fact]
    public void APartWhoseShaderHasNoSplashedKindStaysAsItIs()
    {
        MeshRenderer glass = Worn("Unlit/Transparent");
        mSplash.UpdateSplash(glass.Transform, true, "Hat", false);
        Assert.Equal("Unlit/Transparent", glass.Materials[0].Shader.Name);
        Assert.Null(glass.Materials[0].GetTexture("_DecalTex"));
    }
}
