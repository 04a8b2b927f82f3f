namespace WildQuarters.Protocol;

/// <summary>Sets and removes values of the player's user data.</summary>
public sealed record WriteUserDataRequest(
    Dictionary<string, string>? Data, List<string>? KeysToRemove = null, DataPermission Permission = DataPermission.Private)
    : IBackendRequest<EmptyResult>;
