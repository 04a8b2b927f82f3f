using WildQuarters.Engine;
using WildQuarters.Platform;
using WQZoo;
using ZUVoriv.Avatar;
using ZUVoriv.Currency;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace WildQuarters.Driver;

/// <summary>
/// What a journey reads of the game, and the few grants that set a scene up, typed, so that the game's member names
/// stand in one place.
/// </summary>
public static class Readings
{
    private static readonly GamePath LevelPath = GamePath.Of(nameof(Levels.Active.Name));
    private static readonly GamePath AnimalsPath = GamePath.Of(nameof(Animal.pAll.Count));
    private static readonly GamePath PursePath = GamePath.Of(nameof(Money.pGameCurrency));
    private static readonly GamePath UnsettledPath = GamePath.Of(nameof(PretendAppStore.Current.Unsettled.Count));
    private static readonly GamePath FirstAnimal = GamePath.Of(nameof(Animal.pAll)).At(0);
    private static readonly GamePath Currency = GamePath.Of(nameof(PlayerInfo.GetCurrency));
    private static readonly GamePath KeeperObjectName = GamePath.Of(nameof(AvAvatar.mObject.Name));
    private static readonly GamePath OpenLandPath = GamePath.Of(nameof(ZooSegmentManager.pInstance.GetUnlockedZooSegmentsCount)).Call();

    extension(Player player)
    {
        /// <summary>
        /// The left, lower, right and upper edges of a thing on screen, counted up from the screen's foot. The target names a
        /// thing, or a transform of its own ("….Transform").
        /// </summary>
        public float[] ScreenEdges(string target)
        {
            string rect = target.Contains(".Transform", StringComparison.Ordinal) ? $"${target}.ScreenRect" : $"${target}.Transform.ScreenRect";
            (float x, float y) = (player.Get<float>($"{rect}.X"), player.Get<float>($"{rect}.Y"));
            return [x, y, x + player.Get<float>($"{rect}.Width"), y + player.Get<float>($"{rect}.Height")];
        }

        /// <summary>The name of the level that is playing.</summary>
        public string Level => player.Get(LevelPath);

        /// <summary>The backend's id of whoever is logged in; empty before the login.</summary>
        public string PlayerId => player.Get(GamePath.Of(nameof(PlayerInfo.pPlayerId)));

        public int AnimalCount => player.Get<int>(AnimalsPath);

        /// <summary>How comfortable the zoo's first animal is, out of 100.</summary>
        public int FirstAnimalComfort => player.Get<int>(FirstAnimal.Then(nameof(Animal.pComfort)));

        public int HabitatCount => player.Get<int>(GamePath.Of(nameof(Habitat.pAllHabitats.Count)));

        /// <summary>The web services' purse, which is not the zoo's own coins.</summary>
        public int PurseCoins => player.Get<int>(PursePath);

        /// <summary>Purchases of the pretend app store that the game has yet to settle.</summary>
        public int UnsettledPurchases => player.Get<int>(UnsettledPath);

        /// <summary>The game's clock in seconds since it started, which moves with its frames.</summary>
        public float GameTime() => player.Get<float>(GamePath.Of(nameof(Time.Now)));

        /// <summary>The window's size, as "width, height".</summary>
        public string ScreenSize => player.Get(GamePath.Of(nameof(Screen.Size)));

        /// <summary>The object that stands for the keeper.</summary>
        public string KeeperObject => player.Get(KeeperObjectName);

        /// <summary>How many of an animal's fun-fact cards the player has collected, such as "WQZZebraGrevys".</summary>
        public int CardLevel(string animal) => player.Get<int>(GamePath.Of(nameof(FunFactCardService.GetCardLevel)).Call(animal));

        /// <summary>How many pieces of the zoo's land are open, the entrance's included.</summary>
        public int OpenLand => player.Get<int>(OpenLandPath);

        public void AwaitOpenLand(int count, float within = 30) => player.WaitUntil(OpenLandPath, count, within);

        /// <summary>Loads a level by name, as the game's own ways do, such as one of the developer's levels.</summary>
        public void LoadLevel(string name) => player.Get(GamePath.Of(nameof(ResourceManager.LoadLevel)).Call(name));

        /// <summary>A balance of the zoo: "ZC" coins, "CC" gems, "FI" food; 0 for one the player never had.</summary>
        public int Balance(string code) => player.Get<int>(Currency.Call(code));

        public void AwaitLevel(string name, float within = 30) => player.WaitUntil(LevelPath, name, within);

        public void AwaitBalance(string code, int amount, float within = 30) =>
            player.WaitUntil(Currency.Call(code), amount, within);

        public void AwaitAnimalCount(int count, float within = 30) => player.WaitUntil(AnimalsPath, count, within);

        /// <summary>Waits until the zoo's first animal stands in a habitat, out of its crate.</summary>
        public void AwaitFirstAnimalPlaced(float within = 30) => player.WaitUntil(FirstAnimal.Then(nameof(Animal.IsPlaced)), true, within);

        public void AwaitFirstAnimalComfort(int comfort, float within = 30) =>
            player.WaitUntil(FirstAnimal.Then(nameof(Animal.pComfort)), comfort, within);

        public void AwaitPurse(float within = 30) => player.WaitUntil(GamePath.Of(nameof(Money.pIsReady)), true, within);

        public void AwaitPurseCoins(int amount, float within = 30) => player.WaitUntil(PursePath, amount, within);

        public void AwaitPurchasesSettled(float within = 30) => player.WaitUntil(UnsettledPath, 0, within);

        /// <summary>Waits for the product's settings, which come before the login.</summary>
        public void AwaitProductConfig(float within = 30) => player.WaitUntil(GamePath.Of(nameof(ProductConfig.pIsReady)), true, within);

        public void AwaitKeeperState(string state, float within = 30) => player.WaitUntil(GamePath.Of(nameof(AvAvatar.pState)), state, within);

        public void AwaitKeeperSubState(string state, float within = 30) =>
            player.WaitUntil(GamePath.Of(nameof(AvAvatar.pSubState)), state, within);

        public void AwaitKeeperObject(string name, float within = 30) =>
            player.WaitUntil(KeeperObjectName, name, within);

        /// <summary>Marks a guide's slides as seen, so that they do not open by themselves.</summary>
        public void MarkTutorialSeen(string topic) => player.Get(GamePath.Of(nameof(UITutorialWindow.SaveTutorial)).Call(topic, null, null));

        /// <summary>Gives the player rank points, as a quest would, with the rank-up that they bring.</summary>
        public void GrantRank(int points) => player.Get(GamePath.Of(nameof(RankManager.UpdatePlayerXP)).Call("ZuvER", points, "Journey", true));

        /// <summary>Adds to a balance of the zoo on the server, as a reward would.</summary>
        public void GrantBalance(string code, int amount) =>
            player.Get(GamePath.Of(nameof(CurrencyServices.UpdatePlayerVirtualCurrency)).Call(amount, code, "Add", null));

        /// <summary>Adds coins to the web services' purse, on the server too.</summary>
        public void GrantPurseCoins(int amount) => player.Get(GamePath.Of(nameof(Money.AddMoney)).Call(amount, true));
    }
}
