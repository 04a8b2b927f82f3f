namespace WildQuarters.Protocol;

/// <summary>Whether a user-data value may be shown to visitors.</summary>
public enum DataPermission
{
    Private,
    Public,
}
