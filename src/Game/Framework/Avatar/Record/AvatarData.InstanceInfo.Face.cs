using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    public sealed partial class InstanceInfo
    {
        /// <summary>
        /// Lays the picture of an eyes, mouth or skin part on the head: the eyes and mouth over the face, the skin under
        /// its colour. A mouth that names no picture wears the gender's default, so that a keeper saved before mouths
        /// could be chosen still smiles.
        /// </summary>
        private void ApplyFacePicture(AvatarDataPart part)
        {
            AvatarPartSettings n = pPartSettings;
            GeneralSettings g = pGeneralSettings;
            string type = part.PartType ?? "";
            (AvatarMatType role, int slot) = Is(type, n.AVATAR_PART_EYES) ? (AvatarMatType.EYES, g.OPEN_INDEX)
                : Is(type, n.AVATAR_PART_MOUTH) ? (AvatarMatType.MOUTH, g.OPEN_INDEX)
                : (AvatarMatType.SKIN, g.PRIMARY_INDEX);
            string? picture = part.Textures is { } textures && slot >= 0 && slot < textures.Count ? textures[slot] : null;
            if (role == AvatarMatType.MOUTH && !AvatarDataPart.IsResourceValid(picture) && picture != AvatarDataPart.NULL_RESOURCE)
            {
                picture = AvatarDefault.GetDefaultParts(mInstance?.GenderType ?? DEFAULT_GENDER).pSettings.DEFAULT_MOUTH_OPEN_TEX_RES;
            }

            if (GetPartObject(mAvatar?.Transform, n.AVATAR_PART_HEAD, 0) is not { } head || FindRenderer(head.Transform) is not { } renderer)
            {
                return;
            }

            string property = "";
            int index = GetMaterialIndex(renderer, role, ref property);
            if (index < 0 || index >= renderer.SharedMaterials.Length)
            {
                return;
            }

            Material material = renderer.Materials[index];
            if (string.Equals(picture, AvatarDataPart.NULL_RESOURCE, StringComparison.OrdinalIgnoreCase))
            {
                material.SetTexture(property, null);
            }
            else if (AvatarDataPart.IsResourceValid(picture))
            {
                LayPicture(material, property, DATA_LOCATION_PREFIX + picture);
            }
        }

        /// <summary>At once when its bundle is loaded, as the builder loads a record's bundles first; else when it comes.</summary>
        private static void LayPicture(Material material, string property, string path)
        {
            if (ResourceManager.LoadAssetFromBundle(path, typeof(Texture)) is Texture texture)
            {
                // The lookup took a hold on the bundle; the texture lives on in the material.
                ResourceManager.Unload(path, true);
                material.SetTexture(property, texture);
                return;
            }

            if (path.Split('/') is [string root, string bundle, string asset])
            {
                ResourceManager.LoadAssetFromBundle(root + "/" + bundle, asset, (_, loadEvent, _, loaded, _) =>
                {
                    if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is Texture arrived)
                    {
                        material.SetTexture(property, arrived);
                    }
                }, typeof(Texture));
            }
        }
    }
}
