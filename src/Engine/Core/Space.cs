namespace WildQuarters.Engine;

/// <summary>Whose axes a movement is measured along.</summary>
public enum Space
{
    World,
    Self,
}
