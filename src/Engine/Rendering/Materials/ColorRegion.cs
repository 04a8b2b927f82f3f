namespace WildQuarters.Engine.Rendering;

/// <summary>
/// A part of a mesh whose colour its material chooses: each vertex belongs to one region or to none. A region whose
/// colour the material does not set keeps the colours it was modelled in.
/// </summary>
public enum ColorRegion : byte
{
    None,

    /// <summary>"_PrimaryColor".</summary>
    Primary,

    /// <summary>"_SecondaryColor", or else "_EyeColor".</summary>
    Secondary,

    /// <summary>"_TertiaryColor", or else "_WarColor".</summary>
    Tertiary,

    /// <summary>"_SkinColor".</summary>
    Skin,
}
