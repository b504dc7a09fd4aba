#pragma warning disable CS8981 // the scene binds to this exact name

using System.Globalization;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The revive offer's countdown, on real time because game time stands still while it shows.</summary>
public sealed class revivecontroller : Behaviour
{
    /// <summary>The countdown runs this much faster than real time.</summary>
    public const float CountdownPace = 1.2f;

    /// <summary>Real seconds the offer stays at the least, however short the level makes it: time to read it and click.</summary>
    public const float MinimumRealSeconds = 5f;

    public Image? FillBar;
    public Text? countDown;
    public Button? reviveBtn;
    public bool startTimer = true;
    public float TotalTime = 6f;
    public float TimeLeft;
    public float TimeRatio;

    protected override void OnEnable()
    {
        startTimer = true;
        TotalTime = Math.Max(TotalTime, MinimumRealSeconds * CountdownPace);
        TimeLeft = TotalTime;
        ScheduleRepeating(nameof(CheckVideo), 0.25f, 0.25f);
    }

    protected override void OnUpdate()
    {
        if (startTimer && TimeLeft > 0f)
        {
            TimeLeft -= Time.UnscaledDeltaTime * CountdownPace;
            TimeRatio = TotalTime > 0f ? TimeLeft / TotalTime : 0f;
            if (FillBar is not null)
                FillBar.FillAmount = TimeRatio;
            if (countDown is not null)
                countDown.Content = TimeLeft > 5f ? "5" : MathF.Round(TimeLeft).ToString(CultureInfo.InvariantCulture);
        }
        if (startTimer && TimeLeft <= 0f)
        {
            startTimer = false;
            LevelFail();
        }
    }

    /// <summary>The revive was earned (the reward of the panel's video button).</summary>
    public void OnSuccessVideoShown() => Hud()?.ReviveThePlayer();

    public void LevelFail() => Hud()?.failthelevel();

    public void CheckVideo()
    {
        if (reviveBtn is not null)
            reviveBtn.Interactable = true;
    }

    public void WatchVideoAdButtonPressed()
    {
    }

    private static UIManager? Hud() => UIManager.instance.Exists() ? UIManager.instance : null;
}
