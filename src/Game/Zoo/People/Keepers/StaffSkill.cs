namespace WQZoo.Staff;

/// <summary>A keeper's level in one kind of work.</summary>
public sealed class StaffSkill
{
    public ZooAttributeModifierType _SkillType;
    public int _SkillLevel;
}
