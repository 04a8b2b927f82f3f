namespace WildQuarters.Engine.Rendering;

/// <summary>What is done about jagged edges.</summary>
public enum EdgeSmoothing
{
    None,

    /// <summary>The finished picture is blurred along its edges.</summary>
    Filter,

    /// <summary>The picture is drawn at twice the size and reduced.</summary>
    DoubleSize,
}
