namespace ZUVoriv.PlayFabServices;

public sealed partial class Login
{
    /// <summary>The texts under which logins and registrations answer.</summary>
    public static class ServiceTypes
    {
        public const string RegisterUser = "REGISTER_USER";

        /// <summary>No request answers under it: a parent's name is not changed from the game.</summary>
        public const string UpdateParentName = "UPDATE_PARENT_NAME";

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

        /// <summary>The title entity's display name, which the backend's login answer does not carry.</summary>
        public string EntityDisplayname = "";

        public string SessionToken = "";
        public List<CharacterRecord> _Characters = [];

        /// <summary>The character the player plays as; none, since the zoo has no characters to choose.</summary>
        public CharacterRecord? _CurrentCharacter;

        public Inventory _Inventory = new();
    }
}
