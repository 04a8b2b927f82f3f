/*
 * Adds a settable enemy agent, null until assigned, to the command.
 */
namespace ZERezedAD;

/// <summary>Attack an enemy.</summary>
public sealed class FightCommand(AnimalMind.Intention? intention) : AnimalCommand(intention)
{
    public AnimalControl? Enemy { get; set; }
}
