namespace ZUVoriv.Login;

/// <summary>What UILoginRegisterCommon keeps for one world, so that each world starts afresh.</summary>
internal sealed class UILoginRegisterCommonState : WorldSystem
{
    public UILoginRegisterCommon? Instance { get; set; }
}
