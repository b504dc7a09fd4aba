using System.Globalization;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation;

/// <summary>A minutes-and-seconds countdown on a text ("04:07"), red in its last ten seconds, hidden when it runs out.</summary>
public abstract class CountdownTimer : Behaviour
{
    public static readonly Colour Red = new(0.95f, 0.16f, 0.12f);

    public float timeLeft = 300f;
    public bool stop = true;
    public Text? timerText;
    public float minutes;
    public float seconds;
    public float totalTime;
    public string minuteText = "";
    public string secondsText = "";
    public bool callOnce = true;

    /// <summary>Counts down from <paramref name="from"/> seconds of game time.</summary>
    public void StartTimer(float from)
    {
        timeLeft = totalTime = from;
        stop = false;
        callOnce = true;
        timerText?.Object.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (stop)
            return;
        timeLeft -= Time.DeltaTime;
        minutes = MathF.Floor(timeLeft / 60f);
        seconds = MathF.Min(MathF.Floor(timeLeft % 60f), 59f);
        if (minutes < 0f)
        {
            stop = true;
            minutes = seconds = 0f;
            timerText?.Object.SetActive(false);
        }
        minuteText = TwoDigits(minutes);
        if (minutes < 1f && seconds < 10f && timerText is not null)
            timerText.Color = Red;
        secondsText = TwoDigits(seconds);
        // Time can land on zero exactly and then go below it the next frame; the end is announced once.
        if (timeLeft <= 0f && callOnce)
        {
            callOnce = false;
            TimeUp();
        }
        if (timerText is not null)
            timerText.Content = Display;
    }

    /// <summary>What the text shows once the fields are worked out.</summary>
    protected virtual string Display => minuteText + ":" + secondsText;

    /// <summary>Runs once, the frame the time runs out.</summary>
    protected virtual void TimeUp()
    {
    }

    private static string TwoDigits(float value)
    {
        var text = ((int)value).ToString(CultureInfo.InvariantCulture);
        return value < 10f ? "0" + text : text;
    }
}
