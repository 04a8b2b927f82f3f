namespace WQZoo;

/// <summary>A hand that swings, again and again, from a row of a list to the middle of its own parent.</summary>
public sealed class DragHint : Component
{
    private const float Period = 2.15f;
    private const float Dip = -125;

    private Curve mAcross = new();
    private Curve mUp = new();
    private float mStartTime;

    public void Play(Transform start)
    {
        SceneObject.SetActive(true);
        Transform.Position = start.Position;
        Vector3 from = Transform.LocalPosition;
        mAcross = new Curve([new(0, from.X), new(0.1f, from.X), new(1, 0), new(Period, 0)]);
        mUp = new Curve([new(0, from.Y), new(0.1f, from.Y), new(0.5f, Dip), new(1, 0), new(Period, 0)]);
        mStartTime = Time.Now;
    }

    protected override void OnUpdate()
    {
        float time = (Time.Now - mStartTime) % Period;
        Transform.LocalPosition = new Vector3(mAcross.Evaluate(time), mUp.Evaluate(time), 0);
    }
}
