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

    public string rewardItem = "";
    public float rewardQuantity;
    public Reward[] rewards = [];

    /// <summary>Taken from the description document of the task's system.</summary>
    public Description? description;

    public bool pProgressionCompleted => progressedUnit >= maxUnit;
}
