namespace ZUVoriv.DevTools;

/// <summary>Keeps its object, a developer's tab or tool, out of sight unless the game runs in developer mode.</summary>
public class DeveloperOnly : Component
{
    protected override void OnCreate()
    {
        if (!Application.IsDevelopment)
            SceneObject.SetActive(false);
    }
}
