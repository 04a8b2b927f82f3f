namespace WildQuarters.Server;

/// <summary>
/// A statement run so often that the text and holes made for it at every run are worth keeping: each thread keeps its
/// own and fills its holes anew each time. It is good only until its thread fills it again, so it goes straight to the
/// database, which keeps only its text.
/// </summary>
internal sealed class ReusedStatement(string format, int holes) : FormattableString
{
    private readonly object?[] mArguments = new object?[holes];

    public override string Format => format;

    public override int ArgumentCount => mArguments.Length;

    public override object? GetArgument(int index) => mArguments[index];

    public override object?[] GetArguments() => (object?[])mArguments.Clone();

    public override string ToString(IFormatProvider? formatProvider) => string.Format(formatProvider, format, mArguments);

    /// <summary>Fills every hole, in order.</summary>
    public ReusedStatement With(params ReadOnlySpan<object?> values)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(values.Length, mArguments.Length);
        values.CopyTo(mArguments);
        return this;
    }
}
