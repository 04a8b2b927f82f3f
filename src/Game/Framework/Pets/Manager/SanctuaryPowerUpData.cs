namespace ZUVoriv.Pet;

/// <summary>One power-up: how long it lasts, its particle, and for speed the share added to the rider's speeds.</summary>
public sealed class SanctuaryPowerUpData
{
    public SanctuaryPowerUpType _Type;
    public int _Duration;
    public string _PrtEffectURL = "";
    public Vector3 _PrtOffset;
    public float _Value;
}
