namespace WildQuarters.Platform.Ar;

/// <summary>Which planes a session looks for.</summary>
[Flags]
public enum ArPlaneFinding
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
