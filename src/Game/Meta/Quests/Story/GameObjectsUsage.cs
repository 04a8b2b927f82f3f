namespace WQZoo;

/// <summary>The objects that go with dialogues of one usage.</summary>
public sealed class GameObjectsUsage
{
    public string _Usage = "";
    public List<SceneObject> _GameObjects = [];
}
