namespace ZUVoriv.Audio;

/// <summary>Puts a pool under the player's music or sound setting.</summary>
public class PoolInfo
{
    public string _Name = "";
    public PoolGroup _Group;
}
