namespace WQZoo.Lodge;

/// <summary>A target of the range: a spell that reaches it spins it round.</summary>
public sealed class YardTarget : Component
{
    private const float SPIN_SECONDS = 0.8f;

    private float mSpinLeft;

    /// <summary>How many spells have reached it.</summary>
    public int pHits { get; private set; }

    public void OnSpellHit()
    {
        pHits++;
        mSpinLeft = SPIN_SECONDS;
    }

    protected override void OnUpdate()
    {
        if (mSpinLeft <= 0)
        {
            return;
        }

        mSpinLeft -= Time.Delta;
        Transform.Rotate(Vector3.UnitY, 720 * Time.Delta / SPIN_SECONDS, Space.World);
        if (mSpinLeft <= 0)
        {
            Transform.Rotation = Quaternion.Identity;
        }
    }
}
