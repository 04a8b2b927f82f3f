namespace ZUVoriv.Login;

/// <summary>What LoginManager keeps for one world, so that each world starts afresh.</summary>
internal sealed class LoginManagerState : WorldSystem
{
    public string ChildID { get; set; } = "";
    public ChildLoginInfo? ChildInfo { get; set; }
    public string Locale { get; set; } = "en-US";
    public bool LoginAsGuest { get; set; }
    public string MacAddress { get; set; } = "";
    public ParentLoginInfo? ParentInfo { get; set; }
    public string Password { get; set; } = "";
    public string ProductName { get; set; } = "";
    public int RewardForRegistering { get; set; }
    public bool ShowRegistrationPage { get; set; }
    public string UserName { get; set; } = "";
}
