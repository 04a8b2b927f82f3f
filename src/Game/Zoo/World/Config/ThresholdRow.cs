namespace WQZoo;

/// <summary>A row of a table that is looked up by level.</summary>
public abstract class ThresholdRow
{
    public int _Threshold;
}
