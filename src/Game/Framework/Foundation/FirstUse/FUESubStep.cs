namespace ZUVoriv.FUE;

/// <summary>Changes widgets, then does the first that applies: goes to a level, spawns a template, raises an event.</summary>
public class FUESubStep
{
    public string _Id = "";

    /// <summary>Off, the step waits until other code reports it complete.</summary>
    public bool _AutoComplete;

    public string _SceneName = "";
    public string _PrefabURL = "";

    /// <summary>While the template loads.</summary>
    public bool _ShowLoadScreen;

    public List<HudAction> _WidgetActions = [];
    public Signal? _StepEvent;
}
