/*
 * Receives the clicked help bubble first, then word that a habitat was cleaned.
 */
namespace WQZoo.Social;
public class UIHelpBubbleGenerator : Component
{
    public static UIHelpBubbleGenerator? pInstance { get; set; }
    public void SetCurrentClickedHelpBubble(UIBubbleWidget widget) { }
    public void OnHabitatCleaned() { }
}
