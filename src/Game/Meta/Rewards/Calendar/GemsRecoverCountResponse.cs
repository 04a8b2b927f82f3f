/*
 * Carries the server's price in gems for making up missed days.
 */
using WQZoo.APIHandler;

namespace WQZoo.Calendar;

public sealed class GemsRecoverCountResponse : BaseResponse
{
    public GemsRecoverData? responseData;
}
