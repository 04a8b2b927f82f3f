/*
 * Gathers the ways into the profile screen: plain, zoo pass or tutorials.
 */
namespace WQZoo;

public class UIProfile : ZUVoriv.UI.UI
{
    public static UIProfile? pInstance;

    public void ShowZooPass() { }
    public void Show() { }
    public void ShowTutorials() { }
}
