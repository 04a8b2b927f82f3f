/*
 * Runs a short star-catching round on a HUD. OnStart hands the HUD the goal, lives, time and
 * markers before it starts the countdown, and OnStartGame then starts the timer and shows the
 * star. Each click moves the star and reports progress, while markers and the end of the time take
 * health away. Catching the last star and running out of time both lead to Finish, and OnExit
 * gives up exclusivity and destroys the HUD.
 */
namespace ZUVoriv.UI.Gallery;

/// <summary>The gallery's mini-game, which exercises the HUD: catch the stars before the time runs out.</summary>
public sealed class GalleryGame : UI
{
    private const int Stars = 8;
    private const int Lives = 3;
    private const int SecondsPerLife = 5;
    private const int PointsPerStar = 10;

    public UIGameHUD m_Hud = null!;
    public UIWidget m_Star = null!;

    /// <summary>How far from the middle a star can appear.</summary>
    public Vector2 m_Reach = new(500, 180);

    public void OnStartGame()
    {
        m_Hud.StartTimer();
        m_Star.pVisible = true;
    }

    public void OnHelp() => Announce("Click the star!");

    public void OnTimeMarker(float secondsLeft)
    {
        m_Hud.UpdateHealth(-1);
        Announce($"{secondsLeft} seconds left");
    }

    public void OnHealthUpdate(int health) => m_Hud.SetLives(health);

    public void OnGoalUpdate(int starsLeft)
    {
        if (starsLeft == 0)
        {
            Announce("You caught them all!");
            Finish();
        }
    }

    public void OnTimeUp()
    {
        m_Hud.UpdateHealth(-1);
        Finish();
    }

    public void OnGameOver() => OnExit();

    public void OnExit()
    {
        m_Hud.RemoveExclusive();
        Destroy(m_Hud.SceneObject);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Hud.SetExclusive();
        m_Hud.SetGoalDesc("Catch all the stars before the time is up");
        m_Hud.SetGoal(Stars);
        m_Hud.SetMaxHealth(Lives);
        m_Hud.SetTimer(Lives * SecondsPerLife);
        // The loop stops short of the last life, whose loss OnTimeUp reports: 3 lives of 5 seconds
        // make a 15-second timer with markers at 5 and 10.
        for (int life = 1; life < Lives; life++)
        {
            m_Hud.AddTimeMarker(life * SecondsPerLife);
        }

        m_Hud.StartCountDown();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        m_Star.pAnchoredPosition = new Vector3(Rand.Range(-m_Reach.X, m_Reach.X), Rand.Range(-m_Reach.Y, m_Reach.Y), 0);
        m_Hud.AddScore(PointsPerStar);
        m_Hud.UpdateGoal(-1);
    }

    private void Announce(string text)
    {
        m_Hud.SetTextMessagePosition(0, 140);
        m_Hud.ShowTextMessage(text);
    }

    private void Finish()
    {
        // With the star hidden, it can't be clicked for more points once the round is over.
        m_Star.pVisible = false;
        m_Hud.PauseTimer(true);
        m_Hud.ShowGameOver();
        m_Hud.EndScaleTo(m_Hud._HUDItems._GameOver?.SceneObject);
    }
}
