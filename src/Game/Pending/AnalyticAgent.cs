/*
 * Offers a session start that has no effect; ZUVoriv.Analytics.AnalyticAgent is a separate type.
 */
namespace ZUVoriv;

public class AnalyticAgent : Component
{
    public static void StartSession()
    {
    }
}
