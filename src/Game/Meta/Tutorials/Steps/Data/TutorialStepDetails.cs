/// <summary>The condition that ends a step. Each type reads only its own fields.</summary>
public sealed class TutorialStepDetails
{
    public TutorialStepTypes _StepType;

    /// <summary>A click on any of these widgets ends the step.</summary>
    public ClickableUiProperties[] _WaitForClickableUi = [];

    /// <summary>A click on any of these scene objects ends the step.</summary>
    public string[] _WaitForClickableObject = [];
    public string _RollOverCursorName = "";
    public string _ProximityItem1 = "";
    public string _ProximityItem2 = "";

    /// <summary>How close the two items must come; also the range of an object to click.</summary>
    public float _ProximityDistance;
    public float _StepTimeSeconds;
    public string _AsyncMessageString = "";
    public CustomStepHandlerInterface? _CustomHandler;

    /// <summary>A custom step holds this object at the place of the next one.</summary>
    public string _SpawnObject = "";
    public string _SpawnAt = "";
}
