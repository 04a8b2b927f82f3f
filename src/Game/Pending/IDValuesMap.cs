/*
 * Pairs one id with a list of integers; both start empty, not null.
 */
namespace WQZoo;

public class IDValuesMap
{
    public string _ID = "";
    public List<int> _Values = [];
}
