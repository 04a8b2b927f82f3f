namespace WQZoo.Staff;

/// <summary>What an owned keeper is doing. The numbers are saved.</summary>
public enum StaffState
{
    /// <summary>Free, and ready for a shift.</summary>
    Schedule = 1,
    Active = 2,
    Resting = 3,
}
