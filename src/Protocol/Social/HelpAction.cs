namespace WildQuarters.Protocol;

/// <summary>What a visitor did in a friend's zoo.</summary>
public static class HelpAction
{
    public const int COLLECT_COIN_ACTION = 1;
    public const int CLEAN_HABITAT_ACTION = 2;
}
