namespace ZUVoriv.Product;

/// <summary>A multiplayer zone that joins or reloads in its own way.</summary>
public sealed class SpecialZoneData
{
    public string SpecialZone = "";
    public bool ReloadScene;
    public bool ForceJoin;
}
