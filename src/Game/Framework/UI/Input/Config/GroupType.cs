namespace ZUVoriv.Input;

/// <summary>Whether a filter lists where an input is off or where it is on.</summary>
public enum GroupType
{
    EXCLUDE,
    INCLUDE,
}
