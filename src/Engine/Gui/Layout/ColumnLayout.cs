namespace WildQuarters.Engine.Gui;

/// <summary>Stacks its children from top to bottom.</summary>
public class ColumnLayout : StackLayout
{
    protected override int MainAxis => 1;
}
