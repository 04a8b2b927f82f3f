namespace ZUVoriv;

/// <summary>Moves its object under a parent found, or made, by name when it starts, and then removes itself.</summary>
public class ObjectAutoParent : Component
{
    public string _ParentObjectName = "";

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(_ParentObjectName))
        {
            SceneObject parent = Levels.Active.Roots.FirstOrDefault(root => root.Name == _ParentObjectName)
                ?? SceneObject.Find(_ParentObjectName)
                ?? new SceneObject(_ParentObjectName);
            Transform.SetParent(parent.Transform);
        }

        Destroy(this);
    }
}
