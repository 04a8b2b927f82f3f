namespace ZUVoriv.UI;

/// <summary>How far an element takes part. The values are ordered: an element is never freer than its parent.</summary>
public enum WidgetState
{
    /// <summary>Takes no input and looks disabled.</summary>
    DISABLED,

    /// <summary>Takes no input but looks normal.</summary>
    NOT_INTERACTIVE,

    INTERACTIVE,
}
