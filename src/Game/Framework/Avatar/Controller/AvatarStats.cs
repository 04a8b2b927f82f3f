namespace ZUVoriv.Avatar;

/// <summary>The keeper's health and air, and the statistics that other games read.</summary>
public sealed class AvatarStats
{
    public float _CurrentHealth;

    /// <summary>Set from the player's rank once the ranks are known.</summary>
    public float _MaxHealth;

    /// <summary>Health gained a second.</summary>
    public float _HealthRegenRate = 1;
    public float _CurrentEnergy;
    public float _MaxEnergy;
    public float _EnergyRegenRate;
    public float _AutoAttackSpeed;
    public float _AutoAttackRange;
    public int _AttackDamageMin;
    public int _AttackDamageMax;
    public int _Strength;
    public int _Endurance;
    public int _Toughness;
    public int _Dexterity;
    public int _Intelligence;
    public int _Will;
    public float _CurrentLuck;
    public float _MaxLuck;
    public float _CurrentAir;
    public float _MaxAir = 100;

    /// <summary>Air used a second; negative, so air refills.</summary>
    public float _AirUseRate = -0.2f;
    public float _NoAirHealthDamageRate = -0.05f;
}
