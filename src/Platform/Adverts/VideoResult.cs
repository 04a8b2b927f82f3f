/*
 * The outcome of RewardedVideoService.Show; Failed means that no video was started.
 */
namespace WildQuarters.Platform;

public enum VideoResult
{
    Failed,
    Skipped,
    Finished,
}
