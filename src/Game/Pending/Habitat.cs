/*
 * Specialises Building with a simulation save whose flag says whether the call is batched.
 */
namespace WQZoo;
public class Habitat : Building
{
    public void SaveSimulation(bool batchCall) { }
}
