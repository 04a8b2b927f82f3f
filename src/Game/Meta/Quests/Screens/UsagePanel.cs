namespace WQZoo.Quest;

/// <summary>The picture that is shown beside dialogues of one usage.</summary>
public sealed class UsagePanel
{
    public string _Usage = "";
    public SceneObject _Panel = null!;

    /// <summary>Pops in and then pulses.</summary>
    public SceneObject? _Icon;
}
