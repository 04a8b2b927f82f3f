/*
 * Plays the closing show of a round as a coroutine, or ends the game at once when there is no
 * photo. OnBegin picks the path: with a photo it reports success and starts ResultRoutine, which
 * slides photo and wording in, holds them, sends them off to the left and calls EndGame; without
 * one it leaves a flag for OnUpdate. Positions live in the HUD objects themselves, so the routine
 * resets them before the camera shows them. OnEnd must run when the state is left, because it
 * stops a show still in progress.
 */
using System.Collections;

namespace ZERezedAD;

/// <summary>The end of a round: shows the photo, if one was taken, and then ends the game.</summary>
public sealed class ResultState : IGameStateBehaviour
{
    private const float cPhotoResultStartDelay = 0.5f;
    private const float cResultDuration = 2;
    private const float cResultEndDuration = 0.5f;
    private const float cResultPhotoLerp = 12;
    private const float cResultPhotoMoveSpeed = 10;
    private const float cResultWordingStartPos = 1200;
    private const float cResultWordingMoveSpeed = 4000;
    private const float cResultWordingEffectScaleSpeed = 10;
    private const float cResultWordingEffectAlphaDuration = 0.3f;
    private const float PhotoStartPos = 2;
    private const float PhotoEndPos = -1.5f;

    private bool mPendingEndingGame;
    private Routine? mResultRoutine;

    private static float PhotoX
    {
        get => Hud.ResultPhotoRoot.LocalPosition.X;
        set => Hud.ResultPhotoRoot.LocalPosition = Hud.ResultPhotoRoot.LocalPosition.WithX(value);
    }

    private static float WordingX
    {
        get => Hud.ResultWording.Transform.LocalPosition.X;
        set => Hud.ResultWording.Transform.LocalPosition = Hud.ResultWording.Transform.LocalPosition.WithX(value);
    }

    public override void OnBegin()
    {
        // The end is left to OnUpdate because GameStateManager clears its pending request once
        // OnBegin returns, so a state change requested in here would be lost.
        mPendingEndingGame = !Game.PhotoState.PhotoTaken;
        if (Game.PhotoState.PhotoTaken)
        {
            GameApiImpl.Report(GameApiImpl.GameEvent.GameSucceeded);
            mResultRoutine = StartRoutine(ResultRoutine());
        }
    }

    public override void OnUpdate(float dt)
    {
        if (mPendingEndingGame)
        {
            mPendingEndingGame = false;
            Game.EndGame();
        }
    }

    /// <summary>A restart in mid-show must not have the old round's show end the new round.</summary>
    public override void OnEnd()
    {
        StopRoutine(mResultRoutine);
        // The routine turns the camera off just at its end, so a show stopped early depends on
        // this line.
        Hud.ResultCamera.Enabled = false;
    }

    private static IEnumerator ResultRoutine()
    {
        Image effect = Hud.ResultWordingEffect;
        (PhotoX, WordingX) = (PhotoStartPos, cResultWordingStartPos);
        (effect.Transform.LocalScale, effect.Opacity, effect.Enabled) = (Vector3.One, 0.7f, false);
        Hud.ResultCamera.Enabled = true;
        yield return Wait.Seconds(cPhotoResultStartDelay);

        GameEventManager.Singleton.OnGameSucceeded();
        // Photo and wording arrive within about 0.2 s (2 / 10) and 0.3 s (1200 / 4000); the rest
        // of the 2 s holds them still.
        for (float end = Game.GameTime + cResultDuration; Game.GameTime < end;)
        {
            SlideIn(effect, Game.DeltaTime);
            yield return null;
        }

        for (float end = Game.GameTime + cResultEndDuration; Game.GameTime < end;)
        {
            // Covers a share of the remaining gap per frame, 12 × 1/60 = 0.2 at 60 frames a
            // second, so the photo starts fast and eases out.
            PhotoX = Maths.Lerp(PhotoX, PhotoEndPos, cResultPhotoLerp * Game.DeltaTime);
            WordingX -= cResultWordingMoveSpeed * Game.DeltaTime;
            yield return null;
        }

        Hud.ResultCamera.Enabled = false;
        Game.EndGame();
    }

    private static void SlideIn(Image effect, float dt)
    {
        // The clamp at 0 stops a long frame from carrying the photo past its resting place.
        PhotoX = MathF.Max(PhotoX - cResultPhotoMoveSpeed * dt, 0);
        WordingX = MathF.Max(WordingX - cResultWordingMoveSpeed * dt, 0);
        // Enabled doubles as the "already started" mark, so the fade begins once per show; the
        // routine must have disabled the effect beforehand.
        if (WordingX < 1 && !effect.Enabled)
        {
            effect.Enabled = true;
            effect.FadeTo(0, cResultWordingEffectAlphaDuration);
        }

        if (effect.Enabled)
        {
            effect.Transform.LocalScale += new Vector3(cResultWordingEffectScaleSpeed * dt);
        }
    }
}
