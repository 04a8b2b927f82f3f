namespace WildQuarters.Protocol;

/// <summary>What a recorded event is about.</summary>
public enum EventScope
{
    Player,
    Character,
    Title,
}
