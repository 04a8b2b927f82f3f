namespace WQZoo;

/// <summary>The chest that one level of the zoo pass offers.</summary>
public sealed class ChestDetail
{
    public int passLevel;

    /// <summary>The chest's catalogue id.</summary>
    public string contentId = "";
}
