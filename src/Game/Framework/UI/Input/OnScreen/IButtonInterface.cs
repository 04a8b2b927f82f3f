namespace ZUVoriv.Input;

/// <summary>A screen of on-screen buttons that reports on them by widget name.</summary>
public interface IButtonInterface
{
    bool pVisible { get; set; }

    void AddButtonForCheck(string name);

    bool IsWidgetPressed(string widgetName);

    bool IsWidgetClicked(string widgetName);

    bool IsValidWidget(string widgetName);

    bool IsWidgetDown(string widgetName);

    bool IsAnyItemClicked();
}
