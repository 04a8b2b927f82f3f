namespace ZUVoriv.PlayFabServices;

/// <summary>What SavedCredentials keeps for one world, so that each world starts afresh.</summary>
internal sealed class SavedCredentialsState : WorldSystem
{
    public bool FoundDamage { get; set; }
}
