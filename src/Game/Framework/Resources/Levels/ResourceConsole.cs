/*
 * Registers one LevelLoad command when the component is created and removes that same instance
 * when it is destroyed. The command hands its first argument to ResourceManager.LoadLevel, which
 * ignores it while a level change is under way.
 */
namespace ZUVoriv.Resource;

/// <summary>Gives the developer console its "Load" command.</summary>
public class ResourceConsole : Component
{
    private readonly LevelLoad mCommand = new();

    protected override void OnCreate() => CommandsList.pCommands.Add(mCommand);

    protected override void OnDestroy() => CommandsList.pCommands.Remove(mCommand);

    /// <summary>Changes level by name, and prompts with the names in the built-in text "SceneList".</summary>
    public class LevelLoad() : Command("Load")
    {
        private readonly List<string> mFilteredPrompts = [];
        private string[]? mLevels;

        public override string Help() => "Load <levelname>";

        public override List<string>? GetPrompts(string[] args)
        {
            // Only the first argument, the level name, has prompts.
            if (args.Length != 1)
            {
                return null;
            }

            // The names are read at the first prompt and kept, even when the list is empty. Each
            // call returns the same list object.
            GetFilteredPrompts(mLevels ??= ReadLevels(), args[0], mFilteredPrompts);
            return mFilteredPrompts;
        }

        public override void Execute(string[] args)
        {
            if (args.Length > 0)
            {
                ResourceManager.LoadLevel(args[0]);
            }
            else
            {
                WriteLine("The level to load is not specified");
            }
        }

        /// <summary>
        /// Splits at either line ending and drops empty lines, so "A\r\n\r\nB" gives A and B;
        /// without the text there are no names.
        /// </summary>
        private static string[] ReadLevels() => Bundle.BuiltIn.Get<TextAsset>("SceneList") is { } list
            ? list.Text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries)
            : [];
    }
}
