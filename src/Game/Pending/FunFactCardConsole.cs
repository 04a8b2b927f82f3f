/*
 * Keeps one card level for the whole process, 0 until set.
 */
namespace WQZoo.DebugConsole;

public class FunFactCardConsole : Component
{
    public static int FFCLevel;
}
