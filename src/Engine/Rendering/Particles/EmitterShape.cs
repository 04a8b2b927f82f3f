namespace WildQuarters.Engine.Rendering;

/// <summary>Where particles start and which way they go.</summary>
public enum EmitterShape
{
    /// <summary>Outwards in every direction.</summary>
    Sphere,

    /// <summary>From a level disc, upwards, within the spread.</summary>
    Fountain,

    /// <summary>Outwards along the ground.</summary>
    Ring,

    /// <summary>Outwards in the XY plane, as a screen needs.</summary>
    Flat,
}
