namespace WQZoo;

/// <summary>An animal's part in an attack.</summary>
public enum AnimalAction
{
    Wandering,
    Attacking,
    BeingAttacked,
}
