namespace WQZoo;

/// <summary>A range of whole numbers.</summary>
public struct Range
{
    public int min;
    public int max;
}
