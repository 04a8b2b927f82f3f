/*
 * Polls on each update for an object with the disc's name, tints its material, then disables
 * itself so the polling stops.
 */
namespace ZERezedAD;

/// <summary>Colours the first food-zone ring that appears.</summary>
public sealed class SetFeedDiscQuadColor : Component
{
    public Color feedDiscColor = Color.Red;

    protected override void OnUpdate()
    {
        if (SceneObject.Find(HudControl.DiscName) is { } disc)
        {
            disc.GetComponent<Renderer>()!.Material.SetColor(MaterialProperties.Colour, feedDiscColor);
            Enabled = false;
        }
    }
}
