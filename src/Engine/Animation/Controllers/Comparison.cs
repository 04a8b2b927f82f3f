namespace WildQuarters.Engine.Animation;

/// <summary>How a condition compares its parameter.</summary>
internal enum Comparison
{
    Equal,
    NotEqual,
    Less,
    Greater,
}
