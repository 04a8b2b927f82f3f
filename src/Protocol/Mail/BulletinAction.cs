namespace WildQuarters.Protocol;

/// <summary>What a reader can do with a bulletin.</summary>
public enum BulletinAction
{
    LIKE = 1,
    UNLIKE = 2,
}
