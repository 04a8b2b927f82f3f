namespace ZERezedAD;

/// <summary>Outside AR, hands the animals back to the main camera.</summary>
public sealed class DetectAnimalRenderLayer : Component
{
    protected override void OnStart()
    {
        if (SceneObject.FindComponent<ARState>() != null)
        {
            return;
        }

        foreach (Animator model in
            SceneObject.FindComponents<AnimalControl>().SelectMany(agent => agent.GetComponentsInChildren<Animator>()))
        {
            ModeLayers.SetAll(model.Transform, Layers.Default);
        }
    }
}
