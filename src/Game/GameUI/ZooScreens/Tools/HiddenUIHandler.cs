using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Keeps a screen that opens while an object is being carried out of the way.</summary>
[Requires(typeof(UI))]
public sealed class HiddenUIHandler : Component
{
    private UIZooObjectTransformTool? mUITransformTool;
    private UI? mScreen;

    protected override void OnStart()
    {
        mScreen = GetComponent<UI>();
        mUITransformTool = SceneObject.FindComponent<UIZooObjectTransformTool>();
        if (mUITransformTool != null && mUITransformTool.pVisible)
        {
            mUITransformTool.AddToHiddenUIList(mScreen);
        }
    }

    protected override void OnDestroy()
    {
        if (mUITransformTool != null)
        {
            mUITransformTool.RemoveFromHiddenUIList(mScreen);
        }
    }
}
