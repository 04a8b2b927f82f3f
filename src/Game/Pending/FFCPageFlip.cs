namespace WQZoo.DebugConsole;

public class FFCPageFlip : Component
{
    public Action? FlipCompleted;
    public Action? HalfFlipCompleted;

    public void Execute(bool frontToBack) { }
}
