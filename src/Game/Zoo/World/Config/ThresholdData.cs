namespace WQZoo;

/// <summary>The number that belongs to a level.</summary>
public sealed class ThresholdData : ThresholdData<int>;
