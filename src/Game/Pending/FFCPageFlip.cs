/*
 * Holds the callbacks for the halfway point and the end of a page flip.
 */
namespace WQZoo.DebugConsole;

public class FFCPageFlip : Component
{
    public Action<bool>? FlipCompleted;
    public Action<bool>? HalfFlipCompleted;

    public void Execute(bool frontToBack) { }
}
