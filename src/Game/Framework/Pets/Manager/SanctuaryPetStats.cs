namespace ZUVoriv.Pet;

/// <summary>The statistics of a pet type, as screens show them.</summary>
public sealed class SanctuaryPetStats
{
    public float _MaxValue = 1;
    public float _Attack = 1;
    public float _Range = 1;
    public float _Armor = 1;
    public float _FirePower = 1;
    public float _ShotLimit = 1;
    public float _Crit = 1;
    public float _Regen = 1;
    public float _Health = 1;
    public float _MaxSpeed = 1;
    public float _PitchRate = 1;
    public float _TurnRate = 1;
    public float _Acceleration = 1;
}
