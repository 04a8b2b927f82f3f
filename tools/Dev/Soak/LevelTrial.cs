using WildQuarters.Driver;
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Plays one zoo on and on: time passes, stars are taken, the lodge is visited, pens are built, animals adopted, the
/// inventory is filled afresh as a prize does, and the game restarts. After every step each animal must stand at the
/// highest level it has reached, no fact card may have gone back, and a star taken must raise a level never taken
/// before, with its coins.
/// </summary>
internal sealed class LevelTrial : ISoakTrial
{
    private const string Star = "PfBubbleAnimalLevelUp";
    private const string Animals = $"{nameof(Animal)}.{nameof(Animal.pAll)}";

    /// <summary>Where the new pen goes: free grass beside the first pen, as the zoo first shows it.</summary>
    private static readonly string[] mPens = ["470,170"];

    private static readonly string[] mAdopted = ["Meerkat", "Grevy's Zebra", "Meerkat"];

    public string Name => "levels";

    public int FullCount => 60;

    public void Run(int seed, int count, SoakReport report)
    {
        string folder = SoakSaves.NewDataFolder();
        var player = new Player(new PlayerOptions { DataFolder = folder });
        try
        {
            player.ArriveAsNewPlayer();
            player.WelcomeFirstAnimal();
            var kept = new Kept();
            var random = new Random(seed);
            for (int trial = 0; trial < count; trial++)
            {
                string? fault;
                try
                {
                    fault = kept.Check(player, PlayStep(player, random, kept));
                }
                catch (JourneyException problem)
                {
                    fault = $"the step did not play ({kept.Steps}): {problem.Message}";
                    player.Do("restart");
                    player.ReachZoo();
                }

                if (fault is null)
                {
                    report.Passed();
                }
                else
                {
                    report.Failed(trial, fault, repeatsAlone: false);
                }
            }

            report.Print($"Levels reached: {string.Join(", ", kept.Levels.Values)}; steps: {kept.Steps}");
        }
        finally
        {
            player.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string PlayStep(Player player, Random random, Kept kept)
    {
        switch (random.Next(6))
        {
            case 0:
                player.OpenLodge();
                player.LeaveLodge();
                return kept.Did("lodge");
            case 1 when kept.Pens < mPens.Length:
                BuildPen(player, mPens[kept.Pens]);
                kept.Pens++;
                return kept.Did("pen");
            case 2 when kept.Adopted < mAdopted.Length:
                player.GrantBalance("ZC", 3000);
                player.Click("BtnStore");
                player.AdoptFromTheStore(mAdopted[kept.Adopted], AnimalKeeping.FirstPen);
                kept.Adopted++;
                return kept.Did("adopt");
            case 3:
                player.Restart(TimeSpan.FromMinutes(random.Next(1, 30)));
                player.WaitForZoo();
                return kept.Did("restart");
            case 4:
                // What a quest's prize or the Zoo Pass does once the server has granted it, here while a star waits.
                for (int wait = 0; wait < 8 && !player.Sees(Star); wait++)
                {
                    player.Wait(60);
                }

                player.Get(GamePath.Of(nameof(PlayerInfo.Inventory)).Then(nameof(Inventory.Refresh)).Call("null"));
                TakeStars(player, kept);
                return kept.Did("prize");
            default:
                player.Wait(random.Next(30, 240));
                TakeStars(player, kept);
                return kept.Did("stars");
        }
    }

    private static void BuildPen(Player player, string place)
    {
        player.GrantBalance("ZC", 3000);
        player.BuildASavannaPen(place);
    }

    /// <summary>Takes each star on screen, as a child does, and notes whose level it raised and what it paid.</summary>
    private static void TakeStars(Player player, Kept kept)
    {
        for (int star = 0; star < 8 && player.Sees(Star); star++)
        {
            Dictionary<string, int> before = Read(player).ToDictionary(animal => animal.Id, animal => animal.Level);
            int coins = player.Coins;
            player.Click(Star);
            player.Click("PfUIFunFactCard/BtnClose");
            if (player.Sees("UIAnimalInfoCard/BtnClose"))
            {
                player.Click("UIAnimalInfoCard/BtnClose");
            }

            player.Wait(1);
            foreach (AnimalSeen animal in Read(player).Where(animal => animal.Level > before.GetValueOrDefault(animal.Id, animal.Level)))
            {
                kept.Raised(animal, paid: player.Coins > coins);
            }
        }
    }

    private static List<AnimalSeen> Read(Player player) =>
        [.. Enumerable.Range(0, player.Get<int>($"{Animals}.Count")).Select(index => new AnimalSeen(
            player.Get($"{Animals}[{index}].{nameof(Animal.pItemInstance)}.{nameof(WildQuarters.Protocol.ItemInstance.ItemInstanceId)}"),
            player.Get($"{Animals}[{index}].{nameof(Animal.pSpecies)}"),
            player.Get<int>($"{Animals}[{index}].{nameof(Animal.pCurrentLevel)}")))];

    private sealed record AnimalSeen(string Id, string Species, int Level);

    /// <summary>What the zoo has earned so far: the highest level of each animal and card of each species.</summary>
    private sealed class Kept
    {
        private readonly Dictionary<string, int> mCards = [];
        private readonly List<string> mFaults = [];

        public Dictionary<string, int> Levels { get; } = [];
        public int Pens { get; set; }
        public int Adopted { get; set; }
        public string Steps { get; private set; } = "";

        public string Did(string step)
        {
            Steps += Steps.Length == 0 ? step : " " + step;
            return step;
        }

        public void Raised(AnimalSeen animal, bool paid)
        {
            if (animal.Level <= Levels.GetValueOrDefault(animal.Id))
            {
                mFaults.Add($"a star raised {animal.Species} {animal.Id} to level {animal.Level} a second time");
            }
            else if (!paid)
            {
                mFaults.Add($"the star that raised {animal.Species} {animal.Id} to level {animal.Level} paid no coins");
            }
        }

        /// <summary>Null when nothing earned went back in the step; the levels and cards reached are kept.</summary>
        public string? Check(Player player, string step)
        {
            foreach (AnimalSeen animal in Read(player))
            {
                int highest = Levels.GetValueOrDefault(animal.Id);
                if (animal.Level < highest)
                {
                    mFaults.Add($"{animal.Species} {animal.Id} went back from level {highest} to {animal.Level}");
                }

                Levels[animal.Id] = Math.Max(highest, animal.Level);
                int card = player.CardLevel(animal.Species);
                if (card < mCards.GetValueOrDefault(animal.Species))
                {
                    mFaults.Add($"the {animal.Species} card went back from {mCards[animal.Species]} to {card}");
                }

                mCards[animal.Species] = Math.Max(card, mCards.GetValueOrDefault(animal.Species));
            }

            string? fault = mFaults.Count == 0 ? null : $"after {step} ({Steps}): {string.Join("; ", mFaults)}";
            mFaults.Clear();
            return fault;
        }
    }
}
