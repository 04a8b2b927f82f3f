/*
 * Takes a reward's text, count and chance, with an image that may be null.
 */
namespace WQZoo;

public class UIRewardPreview : ZUVoriv.UI.UI
{
    public void Show(string info, int count, Sprite? img, float chance) { }
}
