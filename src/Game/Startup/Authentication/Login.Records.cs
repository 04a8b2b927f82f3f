namespace ZUVoriv.PlayFabServices;

public sealed partial class Login
{
    /// <summary>The texts under which logins and registrations answer.</summary>
    public static class ServiceTypes
    {
        public const string RegisterUser = "REGISTER_USER";
        public const string LoginUser = "LOGIN_USER";
        public const string LoginGuest = "LOGIN_GUEST";
        public const string RegisterGuest = "REGISTER_GUEST";
        public const string RegisterChild = "REGISTER_CHILD";
        public const string GetChildList = "GET_CHILD_LIST";
    }

    /// <summary>What the user typed or a token supplied. It is held in memory only.</summary>
    public sealed class VTPlayerInfo
    {
        public string? Email;
        public string? UserName;
        public string? UserID;
        public string? Password;
        public string? ParentName;
        public string? ParentToken;
        public string? ChildName;
        public string? ChildUserID;
        public string? ChildType;
        public string? ChildToken;
    }

    /// <summary>The backend's side of the session; after the login, the current player's record.</summary>
    public sealed class PlayFabPlayerInfo
    {
        public string MasterPlayFabID = "";
        public string TitlePlayFabID = "";
        public string EntityType = "";
        public string SessionToken = "";
        public List<CharacterRecord> _Characters = [];
        public Inventory _Inventory = new();
    }
}
