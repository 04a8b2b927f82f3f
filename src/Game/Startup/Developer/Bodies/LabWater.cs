namespace WQZoo.Developer;

/// <summary>A pool that keeps count of who is in it, for the level's board.</summary>
public sealed class LabWater : Component, ITriggerHandler
{
    private const float ShownFor = 0.75f;

    private readonly Dictionary<Collider, float> mSince = [];
    private string mLast = "nobody has come yet";

    public string Describe()
    {
        string inside = string.Join(", ", mSince.Select(each => $"{each.Key.SceneObject.Name} for {Time.Now - each.Value:0.0} s"));
        return $"{Name}: {(inside.Length > 0 ? $"in it, {inside}" : "empty")} ({mLast})";
    }

    public void OnTriggerEntered(Collider other)
    {
        mSince[other] = Time.Now;
        mLast = $"{other.SceneObject.Name} came in";
    }

    /// <summary>The board shows a coming in for a moment before the staying.</summary>
    public void OnTriggerStayed(Collider other)
    {
        if (mSince.TryGetValue(other, out float since) && Time.Now - since > ShownFor)
        {
            mLast = $"{other.SceneObject.Name} is staying";
        }
    }

    public void OnTriggerLeft(Collider other)
    {
        mSince.Remove(other);
        mLast = $"{other.SceneObject.Name} left";
    }
}
