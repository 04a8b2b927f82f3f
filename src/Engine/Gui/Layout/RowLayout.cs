namespace WildQuarters.Engine.Gui;

/// <summary>Lines its children up from left to right.</summary>
public class RowLayout : StackLayout
{
    protected override int MainAxis => 0;
}
