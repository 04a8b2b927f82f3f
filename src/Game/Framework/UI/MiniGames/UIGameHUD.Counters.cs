/*
 * Keeps the numbers that a mini-game shows and writes them into the HUD's widgets. UpdateGoal and
 * UpdateHealth apply a change to the stored count and report the result to the event object, while
 * the plain setters report nothing. Health is drawn as the share that is lost: DisplayHealth
 * either sets the bar at once or leaves it to StepHealthBar, which OnUpdate runs each frame.
 * OnInitialize has to run before health is shown, because it reads the scale that the bar was
 * designed with.
 */
namespace ZUVoriv.UI;

// Score, goals, health and lives.
public partial class UIGameHUD
{
    /// <summary>Hundredths of the health bar that it moves in a second; 0 sets it at once.</summary>
    public float _HealthUpdatePerSec;

    private int mScore;
    private int mGoalCount;
    private int mHealthCount;
    private int mMaxHealthCount;
    private Vector2 mHealthScale;
    private float mShownHealthLoss;

    /// <summary>The lives last shown, for a game built on this HUD to read.</summary>
    protected int mLives;

    /// <summary>
    /// Runs from 0 at full health to 1 at none, so 25 of 100 gives 0.75. The cast avoids integer
    /// division, and a maximum of 0 counts as no loss instead of dividing by zero.
    /// </summary>
    private float HealthLoss => mMaxHealthCount > 0 ? 1 - (float)mHealthCount / mMaxHealthCount : 0;

    public int GetScore() => mScore;

    public virtual void AddScore(int ds) => SetScore(mScore + ds);

    public virtual void SetScore(int score)
    {
        mScore = score;
        Show(_HUDItems._ScoreGroup, _HUDItems._ScoreItem != null);
        Write(_HUDItems._ScoreItem, score);
    }

    public virtual void SetAccuracy(int accuracy)
    {
        // Zero or less leaves the earlier text in place.
        if (accuracy > 0)
        {
            Write(_HUDItems._AccuracyItem, accuracy);
        }
    }

    public void SetGoalDesc(string gtext)
    {
        Show(_HUDItems._GoalDescGroup);
        Write(_HUDItems._GoalDescText, gtext);
    }

    public void SetGoalText(string gtext)
    {
        Show(_HUDItems._GoalGroup);
        Write(_HUDItems._GoalText, gtext);
    }

    public void SetGoal(int num)
    {
        mGoalCount = num;
        // Without a count widget the goal is still stored, but neither the target nor the group is
        // touched.
        if (_HUDItems._GoalCountText != null)
        {
            Write(_HUDItems._GoalTargetText, num);
            Write(_HUDItems._GoalCountText, num);
            Show(_HUDItems._GoalGroup);
        }
    }

    public void UpdateGoal(int deltaVal)
    {
        // A count of 2 changed by -5 stops at 0, and 0 is what gets reported.
        mGoalCount = Math.Max(0, mGoalCount + deltaVal);
        Write(_HUDItems._GoalCountText, mGoalCount);
        Report("OnGoalUpdate", mGoalCount);
    }

    public void SetMaxHealth(int maxnum)
    {
        Show(_HUDItems._HealthGroup);
        mMaxHealthCount = maxnum;
        ResetHealth();
    }

    public void ResetHealth() => SetHealth(mMaxHealthCount);

    public void SetHealth(int hc)
    {
        mHealthCount = hc;
        DisplayHealth(damp: false);
    }

    /// <summary>Reports the new health, unless it had to be capped at the maximum.</summary>
    public void UpdateHealth(int deltaVal)
    {
        // With a maximum of 100, 90 + 20 becomes 100 with no report, while 10 - 30 becomes 0 and
        // is reported.
        bool capped = mHealthCount + deltaVal > mMaxHealthCount;
        mHealthCount = capped ? mMaxHealthCount : Math.Max(0, mHealthCount + deltaVal);
        if (!capped)
        {
            Report("OnHealthUpdate", mHealthCount);
        }

        DisplayHealth(damp: true);
    }

    public virtual void DisplayHealth(bool damp)
    {
        // A damped change draws nothing here, since StepHealthBar sees the difference and closes
        // it over the next frames.
        if (!damp || _HealthUpdatePerSec <= 0)
        {
            ShowHealthLoss(HealthLoss);
        }
    }

    public virtual void SetLives(int lives)
    {
        Show(_HUDItems._LivesGroup);
        mLives = lives;
        foreach ((int index, UIWidget life) in (_HUDItems._LivesItem?.pChildWidgets ?? []).Index())
        {
            // With 3 lives the children 0, 1 and 2 show. Lives beyond the number of children have
            // nothing to show them.
            life.pVisible = index < lives;
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        // Must be read before the first ShowHealthLoss, which overwrites the widget's scale.
        mHealthScale = _HUDItems._HealthItem != null ? _HUDItems._HealthItem.pLocalScale.XY : Vector2.One;
    }

    private void StepHealthBar()
    {
        if (mShownHealthLoss != HealthLoss)
        {
            // Dividing by 100 turns hundredths into a share of the bar: at 50, a drop from full to
            // half health takes one second.
            ShowHealthLoss(Maths.MoveTowards(mShownHealthLoss, HealthLoss, _HealthUpdatePerSec / 100 * Time.Delta));
        }
    }

    private void ShowHealthLoss(float loss)
    {
        mShownHealthLoss = loss;
        if (_HUDItems._HealthItem != null)
        {
            _HUDItems._HealthItem.pLocalScale = new Vector3(loss * mHealthScale.X, mHealthScale.Y, 1);
        }
    }
}
