namespace WQZoo;

/// <summary>The value that belongs to a level.</summary>
public class ThresholdData<T> : ThresholdRow
{
    public T _Value = default!;
}
