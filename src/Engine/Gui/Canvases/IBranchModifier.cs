namespace WildQuarters.Engine.Gui;

/// <summary>Changes how its object and everything below it is shown.</summary>
public interface IBranchModifier
{
    void Modify(ref BranchState state);
}
