using ZUVoriv.UI;

namespace WQZoo.CustomErrorHandler;

/// <summary>What ErrorHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class ErrorHandlerState : WorldSystem
{
    public UIGenericDB? PlainWarning { get; set; }
}
