namespace ZERezedAD;

/// <summary>Outside AR, hands the foods back to the main camera.</summary>
public sealed class DetectFoodRenderLayer : Component
{
    protected override void OnStart() => Enabled = SceneObject.FindComponent<ARState>() == null;

    protected override void OnUpdate()
    {
        if (GameManager.Singleton.FeedState.FoodInstance is { IsDestroyed: false } food)
        {
            ModeLayers.SetAll(food, Layers.Default);
        }
    }
}
