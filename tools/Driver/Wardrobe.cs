using WQZoo.Wardrobe;
using ZUVoriv.Avatar;
using ZUVoriv.UI;

namespace WildQuarters.Driver;

/// <summary>The steps in the keeper's wardrobe, where the keeper stands in for the player's own as "PfAvatarSubstance".</summary>
public static class Wardrobe
{
    public const string Keeper = "PfAvatarSubstance";

    extension(Player player)
    {
        /// <summary>Clicks the lodge's wardrobe and waits until the keeper stands ready to be dressed.</summary>
        public void OpenWardrobeFromLodge()
        {
            player.Click("LodgeWardrobeDoor/Door");
            player.WaitForWardrobe();
        }

        /// <summary>Opens the wardrobe by the profile's "Dress up".</summary>
        public void DressUpFromProfile()
        {
            player.Click("BtnProfile");
            player.Click("DressUp/BtnDressUp");
            player.WaitForWardrobe();
        }

        public void WaitForWardrobe()
        {
            player.AwaitLevel("Wardrobe", Arrival.Patience);
            player.SeeGone("PfUILoadScreen", Arrival.Patience);
            player.WaitUntil($"$UIWardrobe.{nameof(UIWardrobe)}.{nameof(UIWardrobe.mInitApplyProperties)}", true, Arrival.Patience);
            player.See("UIWardrobe/BtnDone");
        }

        /// <summary>Shows the things of one kind: a part name such as Hair, Torso or Face_Decal, scrolling down to it.</summary>
        public void ChooseKind(string part)
        {
            for (int turn = 0; turn < 8 && !player.CanClick($"Categories/{part}"); turn++)
            {
                player.Wheel("UIWardrobe/Categories", -3);
                player.Wait(0.3f);
            }

            player.Click($"Categories/{part}");
        }

        /// <summary>Puts on the item of that name and waits until its parts are loaded.</summary>
        public void Wear(string item)
        {
            player.Click($"Items/'{item}'");
            player.WaitUntil(GamePath.Of(nameof(AvatarData.pIsReady)), true);
        }

        /// <summary>The model that the player's own look has for a part, such as "avatar/KeeperHatCap" for the Hat.</summary>
        public string WornModel(string part) => player.Get(ModelOf(part));

        public void AwaitWornModel(string part, string model, float within = 30) => player.WaitUntil(ModelOf(part), model, within);

        /// <summary>The names on the rows of the kind that is shown, in their order.</summary>
        public string[] ListedItems()
        {
            int count = player.Get<int>(Rows.Then("Count"));
            return [.. Enumerable.Range(0, count).Select(row => player.Get(Rows.At(row).Then(nameof(UIWidget.pText))))];
        }

        /// <summary>The mesh that the keeper wears in one of its part holders, such as Hair or Torso.</summary>
        public string WornMesh(string holder) => player.Get($"${Keeper}/{holder}.SkinnedRenderer.Mesh.Name");

        /// <summary>A colour that the keeper's material gives a part, such as the head's "_SkinColor".</summary>
        public string PartColour(string holder, string property) =>
            player.Get($"${Keeper}/{holder}.SkinnedRenderer.Material.Colors[{property}]");

        public string KeeperTurn() => player.Get($"${Keeper}.Transform.LocalEulerAngles");

        public bool Modified => player.Get<bool>($"$UIWardrobe.{nameof(UIWardrobe)}.{nameof(UIWardrobe.mModified)}");

        /// <summary>Leaves by "Done", which keeps the look when something changed.</summary>
        public void LeaveWardrobe(string to)
        {
            player.Click("UIWardrobe/BtnDone");
            player.AwaitLevel(to, Arrival.Patience);
            player.SeeGone("PfUILoadScreen", Arrival.Patience);
        }
    }

    private static readonly GamePath ItemsMenu = GamePath.On("UIWardrobe/Items", nameof(WardrobeItemsMenu));

    /// <summary>The menu's rows, which it keeps to itself.</summary>
    private static readonly GamePath Rows = ItemsMenu.Then("mChildWidgets");

    private static GamePath ModelOf(string part) =>
        GamePath.Of(nameof(AvatarData.FindPart)).Call(part).Then(nameof(AvatarDataPart.Geometries)).At(0);
}
