namespace WQZoo;

/// <summary>A card of which the zoo has just one.</summary>
public abstract class UIInfoCard<T> : UIInfoCard
    where T : UIInfoCard
{
    private static T? mInstance;

    public static T? pInstance => mInstance != null ? mInstance : mInstance = SceneObject.FindComponent<T>();
}
