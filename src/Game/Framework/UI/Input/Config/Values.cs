namespace ZUVoriv.Input;

/// <summary>The range of a modifier's value and how fast it moves through it.</summary>
public sealed class Values
{
    /// <summary>The low end of the modifier's value.</summary>
    public float _Min;

    /// <summary>The high end of the modifier's value.</summary>
    public float _Max = 1;

    /// <summary>Change per second while a key or button is held; blend rate of a gesture.</summary>
    public float _Step = 1;
}
