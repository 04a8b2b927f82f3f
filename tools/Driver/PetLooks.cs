using ZUVoriv.Core.Util;
using ZUVoriv.Pet;

namespace WildQuarters.Driver;

/// <summary>The steps of dressing the keeper's pet: its menu's dressing screen, and what its body is drawn with.</summary>
public static class PetLooks
{
    public const string Screen = "PfUiPetDressUp";

    extension(Player player)
    {
        /// <summary>Opens the dressing screen from the pet's menu, which a click on its mood opens.</summary>
        public void OpenPetDressUp()
        {
            player.Click($"{Pets.Meter}/DragonMood");
            player.Click("PfPetCSM/BtnDressUp");
            player.See($"{Screen}/BtnDone");
        }

        /// <summary>Picks a colour, such as "6b4fd8", in one of the rows Coat, Wings and Tufts.</summary>
        public void ChoosePetColour(string row, string colour) => player.Click($"{Screen}/{row}/{colour}");

        /// <summary>Waits until a pet, the keeper's unless another is named, wears the saddle, which its saddle renderer draws.</summary>
        public void SeeSaddleOn(string pet = Pets.Pet, float within = 30) =>
            player.WaitUntil(
                $"{GamePath.Of(nameof(TransformUtil.FindChildTransform)).Call($"&{pet}.SceneObject", "SaddleSeat")}.SceneObject.SkinnedRenderer.Mesh.Name", "PfPetSaddle.Mesh", within);

        /// <summary>A colour of the pet's body, such as "_PrimaryColor", as its material has it.</summary>
        public string PetBodyColour(string property) =>
            player.Get($"{Pets.Pet}.SceneObject.SkinnedRenderer.Material.Colors[{property}]");
    }
}
