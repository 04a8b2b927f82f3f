namespace WQZoo.Staff;

/// <summary>How experienced a keeper is.</summary>
public enum StaffRank
{
    Volunteer,
    Junior,
    Senior,
    Expert,
}
