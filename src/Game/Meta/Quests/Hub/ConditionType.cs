namespace WQZoo.Quest;

/// <summary>The kind of precondition that a quest can have. It travels as its number.</summary>
public enum ConditionType
{
    AllQuest,
    AnyQuest,
    Placed,
    Team,
    ZuvER,
}
