/// <summary>A widget that a step waits to be clicked.</summary>
public sealed class ClickableUiProperties
{
    /// <summary>The screen's object, or "object/ComponentType".</summary>
    public string _WaitForClickableUi = "";

    /// <summary>"widget" or "parent/widget".</summary>
    public string _WaitForClickableUiItem = "";
}
