/*
 * Pairs a pass level with a content id to describe one chest.
 */
namespace WQZoo;

public class ChestDetail
{
    public int passLevel;
    public string contentId = "";
}
