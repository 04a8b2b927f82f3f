/// <summary>How far a step has come. It is complete at the total.</summary>
public readonly record struct TutorialStepProgress(float _Completed, float _Total);
