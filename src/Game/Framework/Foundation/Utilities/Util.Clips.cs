/*
 * Fills a ClipPlayer with the animation clips of a bundle, or empties it. Adding needs a player
 * already on the object and only logs when it is missing.
 */
namespace ZUVoriv.Core.Util;

public static partial class Util
{
    public static void AddAnimationClipsFromBundle(SceneObject? inGO, Bundle? inAnimBundle)
    {
        if (inGO == null || inAnimBundle == null)
        {
            Log.Error("!!!!!!!!  UtUtilities::AddAnimation ==> No valid params are passed  ");
            return;
        }
        if (!inGO.TryGetComponent(out ClipPlayer? player))
        {
            Log.Info("  UtUtilities::AddAnimation ==> no animation Component attached to : " + inGO.Name);
            return;
        }
        // Assets that yield no clip are dropped by OfType.
        foreach (AnimationClip clip in inAnimBundle.AssetNames.Select(inAnimBundle.Get<AnimationClip>).OfType<AnimationClip>())
            player.AddClip(clip, clip.Name);
    }

    public static void RemoveAllAnimationClips(ClipPlayer? inAnim)
    {
        if (inAnim == null)
            return;
        // Loops over a copy, because RemoveClip changes the player's clips during the loop.
        foreach (ClipState state in inAnim.States.ToArray())
            inAnim.RemoveClip(state.Name);
    }
}
