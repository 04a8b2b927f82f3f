/*
 * Holds the optional localized labels for the statistics of SanctuaryPetStats, one for each of its
 * fields but _MaxValue; there is no logic, and a label left unset stays null.
 */
namespace ZUVoriv.Pet;

/// <summary>The labels of the statistics.</summary>
public sealed class SanctuaryPetStatsText
{
    public LocaleString? _AttackText;
    public LocaleString? _RangeText;
    public LocaleString? _ArmorText;
    public LocaleString? _FirePowerText;
    public LocaleString? _ShotLimitText;
    public LocaleString? _CritText;
    public LocaleString? _RegenText;
    public LocaleString? _HealthText;
    public LocaleString? _MaxSpeedText;
    public LocaleString? _PitchRateText;
    public LocaleString? _TurnRateText;
    public LocaleString? _AccelerationText;
}
