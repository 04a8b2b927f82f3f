namespace ZUVoriv;

/// <summary>On entering its group of states, sets an integer parameter to a weighted random index for the controller.</summary>
public class RandomStateMachineBehaviour : StateBehaviour
{
    public string _Parameter = "";

    /// <summary>One weight for each index; they need not add up to 1.</summary>
    public float[] _Probability = [];

    public int GetRandomStateIndex()
    {
        float remaining = Rand.Value * _Probability.Sum();
        for (int i = 0; i < _Probability.Length; i++)
        {
            if (remaining < _Probability[i])
            {
                return i;
            }

            remaining -= _Probability[i];
        }

        return _Probability.Length - 1;
    }

    protected override void OnGroupEnter(Animator animator, string group) => animator.SetInt(_Parameter, GetRandomStateIndex());
}
