/*
 * Numbers the bonus texts from 1, leaving 0 without a name.
 */
namespace WQZoo.ShortTermBonus;

public enum DailyBonusTextType
{
    READY = 1,
    LEVEL = 2,
}
