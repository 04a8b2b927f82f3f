/*
 * Adds a settable food agent, null until assigned, to the command.
 */
namespace ZERezedAD;

/// <summary>Eat a food.</summary>
public sealed class FeedCommand(AnimalMind.Intention? intention) : AnimalCommand(intention)
{
    public AnimalControl? Food { get; set; }
}
