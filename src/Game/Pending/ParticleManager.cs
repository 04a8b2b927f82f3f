/*
 * Finishes a reward effect at once: onDone runs before InitParticleWithCount returns, so set up
 * whatever it needs beforehand.
 */
namespace WQZoo.ParticleSystemManager;

public class ParticleManager : ZUVoriv.UI.UI
{
    public static ParticleManager? pInstance { get; set; }

    public void InitParticleWithCount(RewardType type, Vector3 spawnPosition, Action? onDone, bool worldSpace, int rewardCount) =>
        onDone?.Invoke();
}
