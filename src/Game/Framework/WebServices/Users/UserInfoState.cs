namespace ZUVoriv.User;

/// <summary>What UserInfo keeps for one world, so that each world starts afresh.</summary>
internal sealed class UserInfoState : WorldSystem
{
    public int AskedIn { get; set; }
    public bool Initialized { get; set; }
    public bool BirthdayCheat { get; set; }
    public string BuddyCode { get; set; } = "";
    public UserInfo? Instance { get; set; }
    public string UserToken { get; set; } = "";
}
