namespace WQZoo;

/// <summary>The range that belongs to a level.</summary>
public sealed class ThresholdRange : ThresholdData<Range>;
