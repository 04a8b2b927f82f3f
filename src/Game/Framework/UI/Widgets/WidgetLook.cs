namespace ZUVoriv.UI;

/// <summary>Gives the widget on its object the pressed and disabled looks, following the widget's state.</summary>
[Requires(typeof(UIWidget))]
public sealed class WidgetLook : PressLook
{
    protected override bool IsGrey => Widget.pStateInHierarchy == WidgetState.DISABLED;

    protected override bool Responds => Widget.pInteractableInHierarchy;

    private UIWidget Widget => field ??= GetComponent<UIWidget>()!;
}
