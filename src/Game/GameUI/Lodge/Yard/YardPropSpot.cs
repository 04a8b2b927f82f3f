using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>A spot where the keeper takes up one of its props, as the binoculars at the lookout; walking on puts it away.</summary>
public sealed class YardPropSpot : Component
{
    /// <summary>The name of the prop among the keeper's own.</summary>
    public string _Prop = "";

    public void OnActivate() => AvAvatar.UseProp(_Prop);
}
