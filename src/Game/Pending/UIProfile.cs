namespace WQZoo;

public class UIProfile : ZUVoriv.UI.UI
{
    public static UIProfile? pInstance;

    public void ShowZooPass() { }
}
