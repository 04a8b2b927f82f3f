namespace WildQuarters.Engine.Gui;

/// <summary>Turns an alignment into numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content, and above it.</summary>
    public static Vector2 LeadingShare(this Alignment alignment) => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);
}
