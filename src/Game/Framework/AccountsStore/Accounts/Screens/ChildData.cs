namespace ZUVoriv.Login;

/// <summary>The child that a row of the child choice stands for.</summary>
public class ChildData
{
    public UserLoginInfo _Info = new();
}
