/*
 * Registers a set of console commands when the component is created, each a small nested class
 * that reads or changes the local keeper through AvAvatar, AvatarController, AvatarData or
 * UserInfo. All builds the set and OnCreate adds it to the shared CommandsList. Each command
 * checks its own arguments and reports through WriteLine. The two teleports share
 * HasArgumentAndKeeper and must stop when it answers false, since it has already written the
 * error.
 */
using System.Globalization;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>Console commands for the local keeper: its state and place, teleports, its saved look and flight aids.</summary>
public sealed class AvatarConsoleCommands : Component
{
    private const string NO_AVATAR = "ERROR: Avatar not found";
    private const string NO_ARGUMENTS = "ERROR: No agruments";

    protected override void OnCreate()
    {
        foreach (Command command in All())
        {
            // CommandsList may already hold these commands when another such component is created;
            // matching by name keeps a command from being listed twice.
            if (!CommandsList.pCommands.Exists(known => known.pName == command.pName))
            {
                CommandsList.pCommands.Add(command);
            }
        }
    }

    /// <summary>
    /// A new command class must be added here, or OnCreate will not register it.
    /// </summary>
    public static Command[] All() =>
    [
        new AvatarState(), new ClearAvatarParts(), new GetAvatarPosition(), new GetFlySpeedData(), new JoystickSetup(),
        new SaveAvatarData(), new ShowUserID(), new TeleportAvatarToObject(), new TeleportAvatarToPosition(),
    ];

    /// <summary>Says what is missing, a first argument or the keeper, and answers whether both are there.</summary>
    private static bool HasArgumentAndKeeper(Command command, string[] args)
    {
        // The argument is checked first, so with both missing only the argument error is written.
        // An empty first argument counts as missing.
        string? missing = args.Length == 0 || args[0].Length == 0 ? NO_ARGUMENTS : AvAvatar.pObject == null ? NO_AVATAR : null;
        if (missing != null)
        {
            command.WriteLine(missing);
        }

        return missing == null;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a point on every machine, so that commas only
    /// separate the three numbers: (1.50, 0.00, -2.25).
    /// </summary>
    private static string Text(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");

    /// <summary>
    /// Within the outer class the bare name AvatarState means this command, not the enum of the
    /// same name.
    /// </summary>
    public sealed class AvatarState() : Command("Avatarstate")
    {
        public override void Execute(string[] args)
        {
            WriteLine("Current State " + AvAvatar.pState + " SubState " + AvAvatar.pSubState);
            WriteLine("Old State " + AvAvatar.pPrevState);
        }
    }

    public sealed class ClearAvatarParts() : Command("ClearAvatarParts")
    {
        public override void Execute(string[] args)
        {
            AvatarData.Clear();
            WriteLine("Avatar parts cleared");
        }
    }

    public sealed class GetAvatarPosition() : Command("GetAvatarPosition")
    {
        public override void Execute(string[] args) =>
            WriteLine(AvAvatar.pObject == null ? NO_AVATAR : "Avatar position " + Text(AvAvatar.GetPosition()));
    }

    public sealed class GetFlySpeedData() : Command("SpeedData")
    {
        public override string Help() => "Speed Data <on/off>";

        public override void Execute(string[] args)
        {
            if (args.Length == 0)
            {
                WriteLine("Error in command. Try help.");
            }
            else if (AvAvatar.pObject == null)
            {
                WriteLine("Error in getting Avatar Object");
            }
            else if (AvAvatar.pObject.GetComponent<AvatarController>() is not { } controller)
            {
                WriteLine("Error in getting Avatar Controller");
            }
            else if (args[0] is "on" or "off")
            {
                controller.mDisplayFlyingData = args[0] == "on";
                WriteLine(controller.mDisplayFlyingData ? "Dragon Speed Data Display ON" : "Dragon Speed Data Display OFF");
            }
        }
    }

    public sealed class JoystickSetup() : Command("joyaim")
    {
        public override string Help() => "joyaim <on/off>";

        public override void Execute(string[] args)
        {
            // The "or" belongs to the pattern, so this reads as: there is a first argument, and it
            // is one of the two words. With no argument the command is silent.
            if (args is [var choice, ..] && choice is "on" or "off")
            {
                AvatarController.mAimControlMode = choice == "on";
                WriteLine(AvatarController.mAimControlMode ? "joyaim ON" : "joyaim OFF");
            }
        }
    }

    public sealed class SaveAvatarData() : Command("SaveAvatarData")
    {
        public override void Execute(string[] args)
        {
            AvatarData.Save();
            WriteLine("Save avatar data request posted.");
        }
    }

    public sealed class ShowUserID() : Command("UserID")
    {
        public override void Execute(string[] args)
        {
            // Writes nothing when no user is present; otherwise the ID goes to both the console
            // and the debug log.
            if (UserInfo.pInstance is { } user)
            {
                WriteLine(user.UserID);
                VTDebug.Log(user.UserID);
            }
        }
    }

    public sealed class TeleportAvatarToObject() : Command("TeleportAvatarObject")
    {
        public override string Help() => "Teleport Avatar Object <object name> [<distance>]";

        public override void Execute(string[] args)
        {
            if (!HasArgumentAndKeeper(this, args))
            {
                return;
            }

            if (SceneObject.Find(args[0]) is not { } target)
            {
                WriteLine("ERROR: Can't find " + args[0]);
                return;
            }

            // The distance is optional, with 0 as the fallback handed to the parser.
            float distance = StringUtil.Parse(args.Length > 1 ? args[1] : null, 0f);
            // The keeper moves only once a free place has been found, so a failed search leaves it
            // where it was.
            if (!Util.FindPosNextToObject(out Vector3 p, target, distance))
            {
                WriteLine("ERROR: Can't find valid position near " + args[0]);
                return;
            }

            AvAvatar.TeleportTo(p);
            // Looks at the target's place but at the height of the landing point, so the keeper
            // turns towards it without tilting up or down.
            AvAvatar.mTransform?.LookAt(target.Transform.Position.WithY(p.Y));
            WriteLine("Avatar teleported to " + Text(p));
        }
    }

    public sealed class TeleportAvatarToPosition() : Command("TeleportAvatarPosition")
    {
        public override string Help() => "Teleport Avatar Position <float>,<float>,<float>";

        public override void Execute(string[] args)
        {
            if (!HasArgumentAndKeeper(this, args))
            {
                return;
            }

            // Only the first argument is read, so the three numbers must arrive as one piece, such
            // as 10,2.5,-4.
            string[] parts = args[0].Split(',');
            if (parts.Length != 3)
            {
                WriteLine("ERROR: Position must be defined as <float>,<float>,<float> with no spaces");
                return;
            }

            Vector3 p = new(Number(parts[0]), Number(parts[1]), Number(parts[2]));
            AvAvatar.TeleportTo(p);
            WriteLine("Avatar teleported to " + Text(p));
        }

        /// <summary>
        /// Text that is no number, and infinite or NaN values, become 0, so that the teleport
        /// always gets finite coordinates: 12,abc,3 leads to (12, 0, 3).
        /// </summary>
        private static float Number(string part) =>
            float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : 0;
    }
}
