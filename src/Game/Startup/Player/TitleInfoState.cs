namespace ZUVoriv.PlayFabServices;

/// <summary>What TitleInfo keeps for one world, so that each world starts afresh.</summary>
internal sealed class TitleInfoState : WorldSystem
{
    public Dictionary<string, string>? TitleData { get; set; }
}
