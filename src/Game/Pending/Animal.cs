namespace WQZoo;
public class Animal : ZooCharacter
{
    public int pCurrentLevel => 1;
    public sealed class SimulationData
    {
        public int AnimalLevel { get; set; }
        public static SimulationData Parse(string text) => new();
    }
}
