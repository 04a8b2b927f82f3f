namespace ZUVoriv.Core.Util;

/// <summary>What an empty line of a comma-separated file means.</summary>
public enum EmptyLineBehavior
{
    NoColumns,
    EmptyColumn,
    Ignore,
    EndOfFile,
}
