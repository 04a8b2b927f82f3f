namespace WQZoo;

/// <summary>One level of something that can be upgraded.</summary>
public class UpgradeState
{
    public int _StateID;
}
