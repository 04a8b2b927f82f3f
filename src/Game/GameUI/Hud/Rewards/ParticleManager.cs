using System.Collections;
using WQZoo.RewardImage;
using ZUVoriv.UI;

namespace WQZoo.ParticleSystemManager;

/// <summary>The layer on which rewards burst out, show their amount and fly to the toolbar.</summary>
public sealed class ParticleManager : UI
{
    /// <summary>The zoo's camera, which turns a point of the zoo into one of the screen; the main camera when not set.</summary>
    private Camera? m_WorldCamera;

    /// <summary>A camera a scene may give the screen layer; this layer is drawn in screen points without one.</summary>
    public Camera? m_UICamera;

    private UIWidget m_AmountText = null!;
    private RectTransform m_Container = null!;
    private ParticleConfigurationData[] m_ParticleTarget = [];

    public static ParticleManager? pInstance => OneInstance<ParticleManager>.Current;

    /// <summary>The looks of each kind of reward.</summary>
    public static RewardTypeItems[] pRewardTypeItems => RewardImages.pInstance?.RewardTypeItems ?? [];

    /// <summary>
    /// The position is a point of the zoo or of the screen. Without a burst to play, the callback is never called.
    /// </summary>
    public void InitParticleWithCount(
        RewardType type, Vector3 spawnPosition, Action? OnParticleDone, bool worldSpace, int rewardCount)
    {
        if (rewardCount < 1)
        {
            VTDebug.LogWarning($"RewardType :: {type} have zero reward count");
            return;
        }

        if (GetDataByType(type) is not { _BurstParticle: { _Particle: { } template } burst } look)
        {
            return;
        }

        Vector3 start =
            (worldSpace && pWorldCamera is { } camera ? camera.WorldToScreen(spawnPosition) : spawnPosition) with { Z = 0 };
        var controller = Instantiate(template, start, Quaternion.Identity, m_Container).GetComponent<ParticleBurstController>()!;
        float count = burst.GetParticleCount(rewardCount);
        if (GetTansformByType(type) is { } counter)
        {
            Vector3 target = m_Container.InverseTransformPoint(counter.Position);
            controller.ApplyBurstCount(count, burst._Duration, burst._PauseTime, target, OnParticleDone);
        }
        else
        {
            controller.ApplyBurstCount(count, burst._Duration, burst._PauseTime, OnParticleDone);
        }

        UIWidget label = GetAmountText(rewardCount);
        label.pColor = look.Color;
        label.pPosition = start;
        StartRoutine(Float(label, burst, _GlobalExclusiveUI));
        StartRoutine(KeepClearOfLaterDialogs(controller, _GlobalExclusiveUI));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<ParticleManager>.Take(this);
    }

    private Camera? pWorldCamera => m_WorldCamera != null ? m_WorldCamera : Camera.Main;

    public static RewardTypeItems? GetDataByType(RewardType type) => RewardImages.Find(type);

    /// <summary>The counter that a kind of reward flies to, if there is one.</summary>
    public RectTransform? GetTansformByType(RewardType type) =>
        Array.Find(m_ParticleTarget, target => target._RewardType == type)?._TargetRectTransform;

    /// <summary>A new label of the amount, on this layer.</summary>
    public UIWidget GetAmountText(int amount)
    {
        UIWidget label = m_AmountText.Duplicate();
        AddWidget(label);
        label.pText = amount.ToString();
        label.pVisible = true;
        return label;
    }

    /// <summary>A burst hides while a dialog that opened after it is on top, and flies on to its counter all the same.</summary>
    private static IEnumerator KeepClearOfLaterDialogs(ParticleBurstController burst, UI? from)
    {
        ParticleSystem[] systems = burst.GetComponentsInChildren<ParticleSystem>();
        while (burst != null)
        {
            bool shown = _GlobalExclusiveUI == null || _GlobalExclusiveUI == from;
            Array.ForEach(systems, system => system.Enabled = shown);
            yield return null;
        }
    }

    /// <summary>The amount rises and goes; while a dialog that opened after it is on top, it stays out of the dialog's way.</summary>
    private IEnumerator Float(UIWidget label, BurstParticleData burst, UI? from)
    {
        for (float end = Time.Now + burst._AmountFloatTime; Time.Now < end;)
        {
            label.pVisible = _GlobalExclusiveUI == null || _GlobalExclusiveUI == from;
            label.pLocalPosition += Vector3.UnitY * (burst._AmountFloatSpeed * Time.Delta);
            yield return null;
        }

        RemoveWidget(label);
    }
}
