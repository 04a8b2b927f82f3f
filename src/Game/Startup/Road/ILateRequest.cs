namespace ZUVoriv.PlayFabServices;

/// <summary>
/// A call's parameters that are made only as the call leaves, so that they hold what is current then. A queued call
/// can be one itself instead of a delegate that makes them.
/// </summary>
public interface ILateRequest
{
    object Make();
}
