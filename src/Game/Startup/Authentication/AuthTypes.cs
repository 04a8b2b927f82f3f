namespace ZUVoriv.PlayFabServices;

/// <summary>The ways of authenticating, stored by number.</summary>
public enum AuthTypes
{
    None,
    Silent,
    UsernameAndPassword,
    EmailAndPassword,
    RegisterPlayFabAccount,
}
