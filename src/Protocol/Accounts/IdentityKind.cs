namespace WildQuarters.Protocol;

/// <summary>Where a secret that opens an account comes from.</summary>
public enum IdentityKind
{
    CustomId,
    Apple,
    AndroidDevice,
    IosDevice,

    /// <summary>
    /// The token of the family child who played last, kept so that the next start opens that child's zoo. It opens only
    /// a zoo whose session it still is, never a new one, and no account keeps it as a sign-in of its own.
    /// </summary>
    FamilyChild,
}
