/*
 * Holds one static close callback, which outlives any single screen and is shared by all.
 */
namespace WQZoo;

public class UIFunFactCards : ZUVoriv.UI.UI
{
    public static Action? _OnClose;
}
