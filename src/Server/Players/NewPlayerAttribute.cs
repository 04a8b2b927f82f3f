namespace WildQuarters.Server;

/// <summary>Marks a static method (Call, Player) that sets a feature up for each account as it is made.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class NewPlayerAttribute : Attribute;
