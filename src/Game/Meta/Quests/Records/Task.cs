namespace WQZoo.Quest;

/// <summary>Something that the player has been asked to do, and how far they have got.</summary>
public sealed class Task
{
    public string name = "";
    public string icon = "";
    public float progressedUnit;
    public float maxUnit;
    public bool viewed;

    /// <summary>The reward has been claimed.</summary>
    public bool done;

    /// <summary>Its claim is on the way to the server, so it gets no row.</summary>
    public bool claimingInProgress;

    public string rewardItem = "";
    public float rewardQuantity;
    public Reward[] rewards = [];

    /// <summary>Taken from the description document of the task's system.</summary>
    public Description? description;

    public bool pProgressionCompleted => progressedUnit >= maxUnit;

    public void Update(Task task) => (progressedUnit, done, viewed) = (task.progressedUnit, task.done, task.viewed);
}
