/*
 * Publishes the main gate card in a static field that any code can replace.
 */
namespace WQZoo;

public class UIMainGate : UIInfoCard
{
    public static UIMainGate? pInstance;
}
