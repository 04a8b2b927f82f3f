/*
 * Registers a developer command that inspects and alters the current pet while the game runs.
 * Execute reads the first argument as a subcommand, in upper or lower case. It handles "give"
 * before looking for a pet, because that one makes a pet; the others need a pet instance with a
 * record, which Run passes to the helpers. A subcommand that Run doesn't match, or one that lacks
 * an argument its case demands, does nothing and prints nothing.
 */
using System.Globalization;
using ZUVoriv.CommonInventory;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>Adds the developer console's "Pet" command, which shows and changes the current pet.</summary>
public sealed class SanctuaryConsole : Component
{
    protected override void OnCreate() => CommandsList.pCommands.Add(new PetCommand());

    /// <summary>Numbers that don't read as numbers give the default of their argument.</summary>
    private sealed class PetCommand() : Command("Pet")
    {
        private const int DEFAULT_TYPE = 11;
        private const int FISH_CATEGORY = 384;

        public override string Help() => "Pet < state | give | age | happy | energy | health | fire | clean | release | reset | full | empty | sleep | hunt | addxp>";

        public override void Execute(string[] args)
        {
            if (args.Length == 0 || args[0].Length == 0)
            {
                return;
            }

            string sub = args[0].ToLowerInvariant();
            if (sub == "give")
            {
                // "give" alone makes type 11 with the set "Full"; "give 14" changes the type and
                // keeps "Full".
                Give(Int(args, 1, DEFAULT_TYPE), args.Length > 2 ? args[2] : "Full");
                return;
            }

            // The pattern already rules out a null reference, so the second test matters only
            // where the type's own == treats an existing object as null, which a pattern doesn't
            // ask.
            if (SanctuaryManager.pCurPetInstance is not { pData: { } record } pet || pet == null)
            {
                WriteLine("No pet found!!!");
                return;
            }

            Run(sub, args, pet, record);
        }

        private void Run(string sub, string[] args, SanctuaryPet pet, RaisedPetData record)
        {
            switch (sub)
            {
                case "state":
                    // The debug text is split so that the console gets one line per call.
                    Array.ForEach(record.GetDebugString().Split('\n'), WriteLine);
                    break;
                case "age":
                    Age(args, pet);
                    break;
                // The guard covers the three names together: "happy" without a value matches
                // nothing, while "happy abc" passes and sets the meter to 0.
                case "happy" or "energy" or "health" when args.Length > 1:
                    SetMeter(sub, Float(args, 1), pet);
                    break;
                case "release":
                    // The record is released while the pet still exists. Clearing the static
                    // reference last makes the next command answer that there is no pet.
                    record.ReleasePet(null);
                    Destroy(pet.SceneObject);
                    SanctuaryManager.pCurPetInstance = null;
                    WriteLine("- pet released.");
                    break;
                case "reset":
                    Reset(record);
                    break;
                case "full":
                    // The maximum is looked up with the record, so it has to be asked for this pet
                    // and can't be a constant here.
                    pet.SetMeter(SanctuaryPetMeterType.HAPPINESS, SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.HAPPINESS, record));
                    pet.SetMeter(SanctuaryPetMeterType.ENERGY, SanctuaryData.GetMaxMeter(SanctuaryPetMeterType.ENERGY, record));
                    WriteLine("- all pet meters set full");
                    break;
                case "empty":
                    pet.SetMeter(SanctuaryPetMeterType.HAPPINESS, 0);
                    pet.SetMeter(SanctuaryPetMeterType.ENERGY, 0);
                    WriteLine("- all pet meters set empty");
                    break;
                case "meter":
                    WriteLine("Happy : " + Text(pet.GetMeterValue(SanctuaryPetMeterType.HAPPINESS)) + ", Energy : " + Text(pet.GetMeterValue(SanctuaryPetMeterType.ENERGY)));
                    break;
                case "sleep":
                    SanctuaryManager.pInstance?.DoSleepPrompt(pet, false);
                    break;
                case "hunt" when args.Length > 1:
                    // The guard ensures an argument, so the default of 1 is used only when it
                    // doesn't read as a number.
                    Hunt(Int(args, 1, 1), pet);
                    break;
                case "feed" when args.Length > 1 && args[1] == "fish":
                    Feed(pet);
                    break;
                case "addxp" when args.Length > 1:
                    int amount = Int(args, 1, 0);
                    SanctuaryManager.pInstance?.AddXP(amount);
                    WriteLine("- " + amount + " xp add to pet.");
                    break;
            }
        }

        /// <summary>A new baby of the type, the current pet for this run only: it is never saved.</summary>
        private static void Give(int type, string animSet)
        {
            // An unknown type or a missing manager ends here, before the current pet is touched.
            if (SanctuaryData.FindSanctuaryPetTypeInfo(type) is not { } info || SanctuaryManager.pInstance is not { } manager)
            {
                return;
            }

            // Takes the first model of the first age; an empty list of either gives a null model
            // instead of an exception.
            string? model = info._AgeData.FirstOrDefault()?._PetResList.FirstOrDefault()?._Prefab;
            RaisedPetData record = RaisedPetData.CreateCustomizedPetData(type, RaisedPetStage.BABY, model, Gender.Male, null, true);
            // Set before the record is shared below, so the code that receives it finds the flag
            // already up.
            record.pNoSave = true;
            record.Name = info._Name;
            if (SanctuaryManager.pCurPetInstance != null)
            {
                // Only the old pet's scene object goes; unlike "release", this doesn't call
                // ReleasePet on its record.
                Destroy(SanctuaryManager.pCurPetInstance.SceneObject);
            }

            SanctuaryManager.pCurPetData = record;
            SanctuaryManager.CreatePet(record, Vector3.Zero, Quaternion.Identity, manager.SceneObject, animSet);
            manager.pSetFollowAvatar = false;
            SanctuaryManager.pCurrentPetType = type;
            manager.pCreateInstance = false;
            RaisedPetData.UpdateActivePet(type, record);
        }

        private void Age(string[] args, SanctuaryPet pet)
        {
            int age = Int(args, 1, 0);
            // The age doubles as an index into _AgeData, read only after SetAge accepts it: "age
            // 2" prints the name of _AgeData[2]. Without a number the age is 0.
            if (pet.SetAge(age, true, true, null))
            {
                WriteLine("- pet age set to " + pet.pTypeInfo?._AgeData[age]._Name);
            }
            else
            {
                WriteLine("- pet age not set." + (args.Length > 1 ? args[1] : ""));
            }
        }

        private void SetMeter(string name, float value, SanctuaryPet pet)
        {
            // The last arm stands for "health", because Run passes just three names. A meter name
            // added there needs an arm here, or it would change health.
            SanctuaryPetMeterType type = name switch
            {
                "happy" => SanctuaryPetMeterType.HAPPINESS,
                "energy" => SanctuaryPetMeterType.ENERGY,
                _ => SanctuaryPetMeterType.HEALTH,
            };
            pet.SetMeter(type, value);
            WriteLine(type switch
            {
                SanctuaryPetMeterType.HAPPINESS => "- pet meter happy set to .",
                SanctuaryPetMeterType.ENERGY => "- pet meter energy set to .",
                _ => "- pet meter health set to ",
            } + Text(value));
        }

        private void Reset(RaisedPetData record)
        {
            // Stages are compared by their enum order, so only a pet past BABY is set back; one at
            // BABY or below gets the message.
            if (record.pStage > RaisedPetStage.BABY)
            {
                record.SetState(RaisedPetStage.BABY, true);
            }
            else
            {
                WriteLine("you need to incubate your larva first.");
            }
        }

        private void Hunt(int count, SanctuaryPet pet)
        {
            if (pet._ActionDoneMessageObject is { } receiver && receiver != null)
            {
                // The receiver's method is named by a string, so renaming it there without
                // changing this text would not show up when compiling.
                receiver.SendMessage("UpdateCollectionCount", count);
            }
            else
            {
                WriteLine("Error !!! No message object");
            }
        }

        private void Feed(SanctuaryPet pet)
        {
            if (!CommonInventoryData.pIsReady)
            {
                return;
            }

            UserItemData[]? fish = CommonInventoryData.pInstance.GetItems(FISH_CATEGORY);
            // Null and an empty array both count as no fish. If there are stacks but none has an
            // item and a quantity above 0, the last branch answers instead. With quantities 0, 3
            // and 2, the second stack is the meal.
            if (fish is not { Length: > 0 })
            {
                WriteLine("Error !!! No Fish found");
            }
            else if (Array.Find(fish, item => item.Item != null && item.Quantity > 0) is { } meal)
            {
                CommonInventoryData.pInstance.RemoveItem(meal.Item.ItemID, true);
                pet.UpdateMeter(SanctuaryPetMeterType.ENERGY, 0.25f);
                WriteLine("Fed fish " + meal + "increased meter by 0.25");
            }
            else
            {
                WriteLine("No Fish found in Inventory");
            }
        }

        /// <summary>
        /// The length is tested before the index is used, so a missing argument gives the default
        /// instead of an exception.
        /// </summary>
        private static int Int(string[] args, int index, int otherwise) =>
            args.Length > index && int.TryParse(args[index], CultureInfo.InvariantCulture, out int value) ? value : otherwise;

        /// <summary>
        /// The invariant culture makes "0.5" a half whatever the machine's language. A comma is
        /// read as a group separator, so "0,5" gives 5.
        /// </summary>
        private static float Float(string[] args, int index) =>
            args.Length > index && float.TryParse(args[index], CultureInfo.InvariantCulture, out float value) ? value : 0;

        private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
