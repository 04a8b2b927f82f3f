namespace ZUVoriv.AI;

/// <summary>How many children must have ended one way for a composite to end that way.</summary>
public enum AIBehaviorAmount
{
    ANY = 0,
    ALL = 1,
    NEVER = 2,
}
