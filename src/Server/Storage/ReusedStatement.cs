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

    public ReusedStatement With(object? first, object? second)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(mArguments.Length, 2);
        mArguments[0] = first;
        mArguments[1] = second;
        return this;
    }

    public ReusedStatement With(object? first, object? second, object? third)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(mArguments.Length, 3);
        mArguments[0] = first;
        mArguments[1] = second;
        mArguments[2] = third;
        return this;
    }
}
