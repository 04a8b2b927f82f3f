/*
 * Lists tutorial topics by name in one shared asset, null until assigned.
 */
namespace WQZoo;

public class TutorialWindowSlidesConfig : Asset
{
    public List<Topic> Topics = [];

    public static TutorialWindowSlidesConfig? pInstance { get; set; }

    public class Topic
    {
        public string Name = "";
    }
}
