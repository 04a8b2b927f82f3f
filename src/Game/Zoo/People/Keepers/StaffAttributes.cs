namespace WQZoo.Staff;

/// <summary>What one keeper is good at.</summary>
public sealed class StaffAttributes
{
    public string _StaffItemID = "";
    public StaffRank _StaffRank;
    public List<StaffSkill> _StaffSkills = [];
    public List<StaffAbility> _PassiveAbilities = [];

    /// <summary>The number of cells in the working area.</summary>
    public int _WorkingRange = 1;
}
