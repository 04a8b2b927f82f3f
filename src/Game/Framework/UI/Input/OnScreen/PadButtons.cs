namespace ZUVoriv.Input;

/// <summary>Stands for the button screen on its object, so that the input layer need not know screens.</summary>
public sealed class PadButtons : Component
{
    /// <summary>Found on first use, because a template may bind its own pad before the pad has started.</summary>
    public IButtonInterface pButtonInterface
    {
        get => field ??= GetComponent<IButtonInterface>()
            ?? throw new InvalidOperationException($"The pad {Name} has no button screen on its object.");
        set;
    }

    public bool pVisible
    {
        get => pButtonInterface.pVisible;
        set => pButtonInterface.pVisible = value;
    }

    public void AddButtonForCheck(string name) => pButtonInterface.AddButtonForCheck(name);

    public bool IsValidWidget(string name) => pButtonInterface.IsValidWidget(name);

    public bool IsWidgetPressed(string widgetName) => pButtonInterface.IsWidgetPressed(widgetName);

    public bool IsWidgetClicked(string widgetName) => pButtonInterface.IsWidgetClicked(widgetName);

    public bool IsWidgetDown(string widgetName) => pButtonInterface.IsWidgetDown(widgetName);

    public bool IsAnyItemClicked() => pButtonInterface.IsAnyItemClicked();
}
