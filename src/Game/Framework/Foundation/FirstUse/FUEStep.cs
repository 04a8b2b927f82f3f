namespace ZUVoriv.FUE;

/// <summary>A part of the first-use sequence that a user finishes once.</summary>
public class FUEStep
{
    /// <summary>The key under which it is recorded as done. A step without one runs on every start.</summary>
    public string _Id = "";

    public List<FUESubStep> _SubStep = [];
}
