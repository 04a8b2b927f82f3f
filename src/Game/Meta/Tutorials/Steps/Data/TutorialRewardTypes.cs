/// <summary>What a step can pay.</summary>
public enum TutorialRewardTypes
{
    GAME_CURRENCY,
}
