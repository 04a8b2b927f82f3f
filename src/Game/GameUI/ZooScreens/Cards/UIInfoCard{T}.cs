namespace WQZoo;

/// <summary>A card of which the zoo has just one.</summary>
public abstract class UIInfoCard<T> : UIInfoCard
    where T : UIInfoCard
{
    private static CardState Own => World.Current.Get<CardState>();

    public static T? pInstance => Own.Instance != null ? Own.Instance : Own.Instance = SceneObject.FindComponent<T>();

    /// <summary>The card of this kind found in one world, so that each world looks for its own.</summary>
    private sealed class CardState : WorldSystem
    {
        public T? Instance { get; set; }
    }
}
