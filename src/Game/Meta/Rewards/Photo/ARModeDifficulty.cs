namespace WQZoo;

/// <summary>How hard an animal is to photograph.</summary>
public enum ARModeDifficulty
{
    Easy,
    Medium,
    Hard,
}
