/*
 * Adds a place and a distance, both rewritable while the command lives.
 */
namespace ZERezedAD;

/// <summary>Look at a place.</summary>
public sealed class AlertCommand(AnimalMind.Intention? intention) : AnimalCommand(intention)
{
    public Vector3 Position { get; set; }
    public float Distance { get; set; }
}
