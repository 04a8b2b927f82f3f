namespace WQZoo.WorldWatch;

/// <summary>Settings that can say, and log, what is wrong with them.</summary>
public interface IValidatable
{
    bool Validate();
}
