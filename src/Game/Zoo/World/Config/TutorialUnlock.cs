namespace WQZoo;

/// <summary>A tutorial that opens when the player reaches a rank.</summary>
public sealed class TutorialUnlock
{
    public string _TutorialName = "";
    public int _Rank;
}
