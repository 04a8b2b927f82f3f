namespace WildQuarters.Engine.Gui;

/// <summary>What decides a grid's shape.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as the width holds.</summary>
    Flexible,
    Columns,
    Rows,
}
