/*
 * Carries the server's answer to the bonus list call; responseData is nullable.
 */
using WQZoo.APIHandler;

namespace WQZoo.ShortTermBonus;

public sealed class ShortTermResponse : BaseResponse
{
    public ShortTermBonusResponse? responseData;
}
