namespace WQZoo.Quest;

/// <summary>What a list of tasks means to whoever hears of it.</summary>
public enum QuestEventType
{
    /// <summary>The system's whole list, which replaces what the listener holds.</summary>
    Initialize,
    Create,
    Update,
    Remove,

    /// <summary>The whole list after a change of state, which the manager splits into removals, additions and updates.</summary>
    Sync,
}
