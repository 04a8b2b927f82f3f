using System.Globalization;
using System.Numerics;

namespace WildQuarters.Driver;

/// <summary>The steps that play the keeper in the lodge's yard: keys held, clicks on things, and where the keeper is.</summary>
public static class Keeper
{
    extension(Player player)
    {
        /// <summary>Waits until the keeper stands in the yard, switched on and placed.</summary>
        public void WaitForKeeper()
        {
            player.WaitUntil("AvAvatar.pState", "IDLE", Arrival.Patience);
            player.See("PfAvatar");
        }

        public Vector3 KeeperPosition() => ParseVector(player.Get("AvAvatar.GetPosition()"));

        public Vector3 PositionOf(string target) => ParseVector(player.Get($"${target}.Transform.Position"));

        public string KeeperState() => player.Get("AvAvatar.pState");

        public string KeeperSubState() => player.Get("AvAvatar.pSubState");

        /// <summary>Holds a key for a while, as a child holds an arrow key to walk.</summary>
        public void Walk(string key, float seconds)
        {
            player.Do($"keydown {key}");
            player.Wait(seconds);
            player.Do($"keyup {key}");
        }

        /// <summary>Presses the jump key once.</summary>
        public void Jump() => player.Key("Space");
    }

    /// <summary>Reads a vector as the game writes it: "&lt;1, 2, 3&gt;" or "(1, 2, 3)".</summary>
    public static Vector3 ParseVector(string text)
    {
        string[] parts = text.Trim('<', '>', '(', ')', ' ').Split(',', StringSplitOptions.TrimEntries);
        return new Vector3(
            float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture));
    }
}
