/*
 * Shares one reward image asset, null until it is assigned.
 */
namespace WQZoo.RewardImage;

public class RewardImages : Asset
{
    public static RewardImages? pInstance { get; set; }
}
