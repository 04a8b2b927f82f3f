/*
 * Registers a console command for as long as the component lives, and removes the same command
 * object when it is destroyed. Run with the right argument, the command looks for the camera's
 * tuning screen in the scene and opens it, or writes a message if there is none.
 */
namespace WQZoo;

/// <summary>Adds the console command that opens the camera's tuning screen.</summary>
public sealed class CameraSettingsConsole : Component
{
    private readonly CameraSettings mCommand = new();

    protected override void OnCreate() => CommandsList.pCommands.Add(mCommand);

    protected override void OnDestroy() => CommandsList.pCommands.Remove(mCommand);

    private sealed class CameraSettings() : Command("CamSettings")
    {
        private const string Show = "Show";

        public override string Help() => pName;

        public override List<string>? GetPrompts(string[] args) => args is [""] ? [Show] : null;

        public override void Execute(string[] args)
        {
            // The first argument must match in case: "Show" passes, with or without more after it,
            // while "show" or nothing ends here silently.
            if (args is not [Show, ..])
            {
                return;
            }

            if (SceneObject.FindComponent<UICameraSettings>() is { } screen)
            {
                screen.OpenCameraSettings();
            }
            else
            {
                WriteLine("Didn't find camera settings ui in the scene");
            }
        }
    }
}
