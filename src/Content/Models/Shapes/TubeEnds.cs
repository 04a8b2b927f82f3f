namespace WildQuarters.Content.Models;

/// <summary>How a tube is closed.</summary>
internal enum TubeEnds
{
    Round,
    Flat,
}
