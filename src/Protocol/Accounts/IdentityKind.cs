namespace WildQuarters.Protocol;

/// <summary>Where a secret that opens an account comes from.</summary>
public enum IdentityKind
{
    CustomId,
    Apple,
    AndroidDevice,
    IosDevice,
}
