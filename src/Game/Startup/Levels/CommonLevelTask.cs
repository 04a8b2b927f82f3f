namespace ZUVoriv.Startup;

/// <summary>A piece of loading that a level waits for. It sits on the level's start-up object.</summary>
public class CommonLevelTask : Component
{
    /// <summary>The task's entry in the level's progress; unique on its object.</summary>
    public string _Name = "";

    /// <summary>Starts the loading.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Called at the end of the frame in which the level starts.</summary>
    public virtual void OnLevelStart()
    {
    }

    public virtual bool IsReady() => false;

    public virtual void OnAllTasksCompleted()
    {
    }
}
