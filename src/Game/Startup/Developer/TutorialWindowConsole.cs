/*
 * Registers one command for as long as the component lives. The command takes its first word as
 * the action and the rest as the topic, refuses to work without a login or a topic, and then
 * either opens the tutorial or saves it as completed.
 */
using WildQuarters.Platform;
using WQZoo;

namespace ZUVoriv.PlayFabServices;

/// <summary>Adds the console command that shows a tutorial window, or marks it as seen.</summary>
public sealed class TutorialWindowConsole : Component
{
    /// <summary>
    /// Kept in a field so that the instance removed on destroy is the same one that was added on
    /// create.
    /// </summary>
    private readonly TutorialWindow mCommand = new();

    protected override void OnCreate() => CommandsList.pCommands.Add(mCommand);

    protected override void OnDestroy() => CommandsList.pCommands.Remove(mCommand);

    private sealed class TutorialWindow() : Command("Tutorial")
    {
        public override string Help() => "Tutorial Show / Complete TopicName - Show or Mark Complete the given TopicName.";

        /// <summary>
        /// An empty word marks the place being typed: [""] offers the two actions, and ["Show", ""]
        /// offers the topic names once the slides' config exists. Anything else gives null.
        /// </summary>
        public override List<string>? GetPrompts(string[] args) => args switch
        {
            ["", ..] => ["Show", "Complete"],
            [_, "", ..] when TutorialWindowSlidesConfig.pInstance is { } config =>
                [.. config.Topics.Select(topic => topic.Name)],
            _ => null,
        };

        public override void Execute(string[] args)
        {
            // Topic names may hold spaces: Show, Pet, Care gives "Pet Care". With one word or none
            // the result is empty.
            string topic = string.Join(' ', args.Skip(1));
            if (args.Length == 0)
            {
                WriteLine("Something went wrong");
            }
            else if (!BackendClient.IsLoggedIn)
            {
                WriteLine("ERROR: Player is not logged in");
            }
            else if (topic == "")
            {
                // A topic of no name would be kept under an empty key.
                WriteLine("Something went wrong");
            }
            else if (args[0] == "Show")
            {
                UITutorialWindow.ShowTutorial(topic, null, false);
            }
            else if (UITutorialWindow.IsTutorialPlayed(topic))
            {
                WriteLine(topic + " is already marked as completed");
            }
            else
            {
                UITutorialWindow.SaveTutorial(
                    topic, () => WriteLine("Successfully marked tutorial as completed "),
                    () => WriteLine("Failed to update tutorial"));
            }
        }
    }
}
