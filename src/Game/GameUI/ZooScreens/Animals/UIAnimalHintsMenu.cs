using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The list of what bothers an animal.</summary>
public class UIAnimalHintsMenu : UIMenu
{
    protected override void OnAddingWidget(UIWidget widget)
    {
        widget.SceneObject.SetActive(true);
        base.OnAddingWidget(widget);
    }
}
