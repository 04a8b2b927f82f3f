using ZUVoriv.Product;
using ZUVoriv.Store;

namespace WQZoo;

/// <summary>A sign in the world that opens a store when it is clicked.</summary>
public sealed class StoreSign : Component
{
    private StoreLoader.Selection m_Selection = new();

    /// <summary>Sent by the sign's clickable.</summary>
    public void OnClick(SceneObject clicked) => StoreLoader.Load("", m_Selection, UILoadOptions.NEW_SCENE);
}
