namespace WildQuarters.Engine.Animation;

/// <summary>A way from some states to another.</summary>
public sealed class StateTransition
{
    /// <summary>States or groups, separated by commas. "Any" is every state outside the destination.</summary>
    public string From = "Any";

    /// <summary>A state or a group.</summary>
    public string To = "";

    /// <summary>Conditions separated by commas, such as "Jump, !Tired, Speed > 2". All must hold.</summary>
    public string When = "";

    /// <summary>How many times through its clip the state must have played; 1 when there are no conditions.</summary>
    public float? After;

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade = 0.2f;
}
