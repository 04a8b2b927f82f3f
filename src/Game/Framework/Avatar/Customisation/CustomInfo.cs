/*
 * Carries the target material and property through a texture load, so that the callback can place
 * the texture whenever it arrives.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>A texture on its way to one property of one material.</summary>
public sealed class CustomInfo
{
    public Material? _Material;
    public string _Part = "";
    public string _Property = "";

    public CustomInfo(string inPart, Material? inMat, string inProperty) => (_Part, _Material, _Property) = (inPart, inMat, inProperty);

    public void OnTextureLoaded(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inFile, object? inUserData)
    {
        // Progress and failure events, a file that is not a texture and a missing material are
        // dropped silently.
        if (inEvent != ResourceLoadEvent.COMPLETE || inFile is not Texture texture || _Material == null)
        {
            return;
        }

        texture.Repeat = false;
        if (_Material.HasProperty(_Property))
        {
            _Material.SetTexture(_Property, texture);
        }
        else if (_Material.HasProperty(Material.TextureProperty))
        {
            _Material.SetTexture(Material.TextureProperty, texture);
        }
    }
}
