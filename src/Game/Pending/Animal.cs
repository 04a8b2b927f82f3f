/*
 * Models an animal as a zoo character at level 1, with one list shared by all.
 */
namespace WQZoo;
public class Animal : ZooCharacter
{
    public int pCurrentLevel => 1;
    public static List<Animal> pAll { get; } = [];
    public sealed class SimulationData
    {
        public int AnimalLevel { get; set; }
        /// <summary>
        /// Gives a fresh object whatever the text says, so AnimalLevel is 0.
        /// </summary>
        public static SimulationData Parse(string text) => new();
    }
}
