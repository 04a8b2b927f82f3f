using WQZoo;
using ZUVoriv.Console;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>The developer console's command that marks a tutorial as seen.</summary>
public sealed class TutorialCommandTests() : BackendTest("""{ "Catalogue": { "Pen": {} } }""")
{
    /// <summary>
    /// The words after the command word name the topic, joined by one blank; a topic marked once is only reported the
    /// second time, and without a topic nothing is done.
    /// </summary>
    [Fact]
    public void ATopicOfSeveralWordsIsMarkedSeenOnce()
    {
        (Command tutorial, List<string> lines) = TutorialCommand();

        foreach (string[] typed in new string[][] { [], ["Complete"], ["Complete", "My", "Topic"], ["Complete", "My", "Topic"] })
        {
            tutorial.Execute(typed);
            Settle();
        }

        Assert.Equal(
            ["Something went wrong", "Something went wrong", "Successfully marked tutorial as completed ",
                "My Topic is already marked as completed"],
            lines);
        Assert.Equal("1", OnServer(player => player.UserData["My Topic"]));
        Assert.Equal(["Show", "Complete"], tutorial.GetPrompts([""]));
        Assert.Null(tutorial.GetPrompts([]) ?? tutorial.GetPrompts(["Show", "My"]));
    }

    /// <summary>Signed out, nothing is shown or marked, whatever is asked.</summary>
    [Fact]
    public void SignedOutTheCommandSaysSoAndMarksNothing()
    {
        (Command tutorial, List<string> lines) = TutorialCommand();
        Settle();
        Platform.BackendClient.LogOut();

        tutorial.Execute(["Complete", "My", "Topic"]);
        tutorial.Execute(["Show", "My", "Topic"]);
        Settle();

        Assert.Equal(["ERROR: Player is not logged in", "ERROR: Player is not logged in"], lines);
        Assert.False(UITutorialWindow.IsTutorialPlayed("My Topic"));
        Assert.Null(SceneObject.FindComponents<UITutorialWindow>().FirstOrDefault());
    }

    /// <summary>The command as the console holds it, and the lines it writes.</summary>
    private (Command Tutorial, List<string> Lines) TutorialCommand()
    {
        Add<TutorialWindowConsole>();
        Command tutorial = CommandsList.pCommands.Single(command => command.pName == "Tutorial");
        List<string> lines = [];
        tutorial.OnWritingLine += lines.Add;
        return (tutorial, lines);
    }
}
