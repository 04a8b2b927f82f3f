/*
 * Compiles the content and writes its models, rendered sprites and screens as numbered sheets into
 * the given folder. Run keeps the scratch world and the window open throughout, because Exhibits
 * builds each item only when Sheet.Write asks for its cell. It prints the paths written, and
 * throws when the words match nothing.
 */
using WildQuarters.App;
using WildQuarters.Content;
using WildQuarters.Engine.Desktop;

namespace WildQuarters.Dev.Gallery;

/// <summary>Draws the models and screens whose names hold one of the given words, or all of them, to PNG sheets.</summary>
internal sealed class GalleryCommand : IDevCommand
{
    private const string ClipsOption = "--clips";

    public string Usage => $"gallery DIR [{ClipsOption}] [WORD...]";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, .. var rest])
        {
            throw new LaunchException($"Usage: ./dev {Usage}");
        }

        using var world = new ScratchWorld();
        // The option is taken out of the words, since Exhibits would look for it in the names.
        // With --clips as the only word the list is empty, which chooses everything.
        var exhibits = new Exhibits(Compile(), [.. rest.Where(word => word != ClipsOption)]);
        using DesktopWindow window = DesktopWindow.Open("Gallery", silent: true);
        window.TakesInput = false;
        window.Step(0);
        Directory.CreateDirectory(folder);
        List<string> written =
        [
            .. new ModelStudio(exhibits, everyClip: rest.Contains(ClipsOption)).Draw(Path.Combine(folder, "models")),
            .. Sheet.Write(
                Path.Combine(folder, "pictures"), 12, exhibits.Pictures.Select(each => (each.Name, each.ToTexture())), 160),
            .. Sheet.Write(
                Path.Combine(folder, "screens"), 2, exhibits.Screens.Select(screen => (screen.Name, Show(screen, window))), 960),
        ];
        written.ForEach(Console.WriteLine);
        return written.Count > 0 ? 0 : throw new LaunchException("No model or screen has such a name.");
    }

    private static List<CompiledItem> Compile()
    {
        var build = new ContentBuild(Path.GetFullPath("../../content", Installation.ContentFolder), Installation.ContentFolder);
        List<CompiledItem> items = build.Compile();
        // A single problem message stops the command, before the window opens or any sheet is
        // written.
        return build.Problems.Messages.Count == 0
            ? items
            : throw new LaunchException(string.Join('\n', build.Problems.Messages));
    }

    private static Texture Show(SceneObject screen, DesktopWindow window)
    {
        Camera backdrop = new SceneObject().AddComponent<Camera>();
        (backdrop.Clear, backdrop.Background) = (CameraClear.Color, Color.Parse("#7ec850"));
        SceneObject shown = EngineObject.Instantiate(screen);
        shown.SetActive(true);
        shown.GetComponent<Canvas>()!.Enabled = true;
        World.Current.Step(0);
        Texture picture = window.Capture();
        // Both go at once, since the next screen is built and captured straight after this one and
        // could otherwise share its picture.
        EngineObject.DestroyNow(shown);
        EngineObject.DestroyNow(backdrop.SceneObject);
        return picture;
    }
}
