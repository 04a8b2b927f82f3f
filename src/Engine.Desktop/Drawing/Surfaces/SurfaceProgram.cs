/*
 * Builds one shader variant from a set of feature flags and feeds it the values it draws with.
 * SurfacePainter keeps one instance for each combination of flags and calls Use first, because the
 * setters write to whichever program is bound. SetMaterial and SetPlacement then follow before the
 * draw. Scene values are sent only when their version changes, while material and placement are
 * sent on each call.
 */
using System.Text.Json;

namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>One compiled variant of the surface shader.</summary>
internal sealed class SurfaceProgram
{
    /// <summary>
    /// Slot 0 is left to the base texture. The painter binds textures to these same numbers, so
    /// they must stay distinct.
    /// </summary>
    public const int ShadowSlot = 1;
    public const int MoverShadowSlot = 2;
    public const int FirstDecalSlot = 3;
    public const int SecondDecalSlot = 4;
    public const int ShineSlot = 5;
    public const int ThirdDecalSlot = 6;
    public const int FourthDecalSlot = 7;

    private readonly GlProgram mProgram;
    private readonly int mWorldToClip, mWorldToShadow, mScene, mMaterial, mRows, mRadii, mRegions;
    private readonly bool mHasRegions;
    /// <summary>
    /// Starts at 0, while the painter's count is 1 by its first pass, so a new variant receives the
    /// scene on its first use in a pass.
    /// </summary>
    private int mSceneVersion;

    public SurfaceProgram(SurfaceFeatures features)
    {
        // Each flag that is set becomes a define: FirstDecal turns into FIRST_DECAL. Renaming a
        // flag therefore changes what the shader source must test for.
        IEnumerable<string> defines = Enum.GetValues<SurfaceFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()));
        mProgram = GlProgram.Load("Surface.glsl", defines.Append($"MOST_BONES {SkinnedRenderer.MostBones}"));
        mProgram.BindSampler("uShadowMap", ShadowSlot);
        mProgram.BindSampler("uMoverShadowMap", MoverShadowSlot);
        mProgram.BindSampler("uFirstDecal", FirstDecalSlot);
        mProgram.BindSampler("uSecondDecal", SecondDecalSlot);
        mProgram.BindSampler("uThirdDecal", ThirdDecalSlot);
        mProgram.BindSampler("uFourthDecal", FourthDecalSlot);
        mProgram.BindSampler("uShine", ShineSlot);
        mWorldToClip = mProgram.Find("uWorldToClip");
        mWorldToShadow = mProgram.Find("uWorldToShadow");
        mScene = mProgram.Find("uScene");
        mMaterial = mProgram.Find("uMaterial");
        mRows = mProgram.Find("uRows");
        mRadii = mProgram.Find("uRadii");
        mRegions = mProgram.Find("uRegions");
        mHasRegions = (features & SurfaceFeatures.Regions) != 0;
    }

    public void Use(in SceneValues scene, int sceneVersion)
    {
        mProgram.Use();
        // Uniforms stay with their program, so only the binding above is repeated within a pass. A
        // variant that sat out some passes catches up here.
        if (mSceneVersion == sceneVersion)
        {
            return;
        }

        mSceneVersion = sceneVersion;
        Atmosphere air = scene.Atmosphere;
        GlProgram.Set(mWorldToClip, scene.WorldToClip);
        GlProgram.Set(mWorldToShadow, scene.WorldToShadow);
        // The vectors are matched by position; the shadow texel and fog density travel in spare W
        // components.
        GlProgram.Set(
            mScene,
            new Vector4(scene.Eye, scene.ShadowTexel),
            new Vector4(-scene.Sun.Direction, 0),
            scene.Sun.Color,
            air.SkyLight.ToVector(),
            air.GroundLight.ToVector(),
            air.FogColor.ToVector() with { W = air.FogDensity });
    }

    public void SetMaterial(Material material)
    {
        bool highlighted = material.Shader.Shading == Shading.Highlight;
        // An opaque shader gets alpha 1 whatever the tint's own. Unused entries are sent as zeros,
        // so nothing lingers from the previous material.
        GlProgram.Set(
            mMaterial,
            material.Tint.ToVector() with { W = material.Shader.Blending == Blending.Opaque ? 1 : material.Tint.A },
            new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y),
            material.Glows ? ColorOrNothing(material, "_EmissionColor") : default,
            highlighted ? ColorOrNothing(material, "_HighlightColor") : default,
            highlighted
                ? ColorOrNothing(material, "_RimColor") with { W = material.Floats.GetValueOrDefault("_RimPower", 2) }
                : default);
        if (mHasRegions)
        {
            GlProgram.Set(
                mRegions,
                RegionValue(material, ColorRegion.Primary),
                RegionValue(material, ColorRegion.Secondary),
                RegionValue(material, ColorRegion.Tertiary),
                RegionValue(material, ColorRegion.Skin));
        }

        if (material.Shader.Shading == Shading.Ring)
        {
            GlProgram.Set(mRadii, new Vector4(material.GetFloat("_InnerRadius"), material.GetFloat("_OuterRadius"), 0, 0));
        }
    }

    /// <summary>Sets the object's matrix, or one for each of its bones.</summary>
    public void SetPlacement(ReadOnlySpan<Matrix4x4> toWorld)
    {
        // Three rows per matrix: two bones take six. The stack space grows with the bone count,
        // which the painter's array caps at MostBones.
        Span<Vector4> rows = stackalloc Vector4[toWorld.Length * 3];
        for (int i = 0; i < toWorld.Length; i++)
        {
            // Transposing moves the translation into each row's W, so a shift of (5, 6, 7) gives
            // (1,0,0,5), (0,1,0,6), (0,0,1,7). The dropped fourth row is 0,0,0,1 for an affine
            // matrix.
            Matrix4x4 turned = Matrix4x4.Transpose(toWorld[i]);
            (rows[i * 3], rows[i * 3 + 1], rows[i * 3 + 2]) = (turned.X, turned.Y, turned.Z);
        }

        GlProgram.Set(mRows, rows);
    }

    /// <summary>The region's colour, opaque, or nothing where the material leaves it as modelled.</summary>
    private static Vector4 RegionValue(Material material, ColorRegion region) =>
        material.RegionColor(region) is { } color ? color.ToVector() with { W = 1 } : default;

    private static Vector4 ColorOrNothing(Material material, string name) => material.Colors.GetValueOrDefault(name).ToVector();
}
