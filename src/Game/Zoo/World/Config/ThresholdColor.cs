namespace WQZoo;

/// <summary>The colour that belongs to a level.</summary>
public sealed class ThresholdColor : ThresholdData<Color>;
