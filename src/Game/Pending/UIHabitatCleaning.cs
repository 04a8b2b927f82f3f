namespace WQZoo;

public class UIHabitatCleaning : ZUVoriv.UI.UI
{
}
