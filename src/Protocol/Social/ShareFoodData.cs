namespace WildQuarters.Protocol;

/// <summary>The sender's food after sharing.</summary>
public sealed class ShareFoodData
{
    public int foodAvailable;

    public override string ToString() => $"Food Available: {foodAvailable}";
}
