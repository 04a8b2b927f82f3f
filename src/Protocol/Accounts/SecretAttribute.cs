namespace WildQuarters.Protocol;

/// <summary>Marks a member that opens an account, and so is left out wherever its record is logged.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SecretAttribute : Attribute;
