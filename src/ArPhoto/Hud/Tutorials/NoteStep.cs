namespace ZERezedAD;

/// <summary>The steps of a lesson that has just one thing to say.</summary>
public enum NoteStep
{
    None,
    Message,
    End,
}
