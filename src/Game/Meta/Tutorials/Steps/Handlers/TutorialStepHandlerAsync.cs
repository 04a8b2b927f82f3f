/// <summary>Ends its step when the game sends the step's message.</summary>
public sealed class TutorialStepHandlerAsync(TutorialStep step) : TutorialStepHandler(step)
{
    public void AsyncMessageRecieved(string message)
    {
        if (message == pDetails._AsyncMessageString)
        {
            ReportComplete();
        }
    }
}
