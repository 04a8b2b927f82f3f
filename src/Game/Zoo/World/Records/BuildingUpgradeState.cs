namespace WQZoo;

/// <summary>One level of a building.</summary>
public sealed class BuildingUpgradeState : UpgradeState
{
    public int _Size;
    public int _RequiredIQ;
    public string _Asset = "";
}
