namespace WQZoo.Staff;

/// <summary>An effect that a keeper has just by being at work.</summary>
public sealed class StaffAbility : ZooAttributeModifier
{
    public LocaleString _AbilityDescription = new();
}
