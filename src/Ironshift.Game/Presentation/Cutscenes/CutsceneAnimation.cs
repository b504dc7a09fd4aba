using System.Globalization;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>
/// The versus card's countdown: whole seconds left, ticking each second; it goes on below zero (0, -1, -2...) if
/// the card stays up. It also deals the random names and pictures the card flips through.
/// </summary>
public sealed class CutsceneAnimation : Behaviour
{
    public const float TickSeconds = 1f;

    private static readonly HostStatic<CutsceneAnimation> _instance = new(releasedWithObject: true);

    public static CutsceneAnimation? instance { get => _instance.Value; set => _instance.Value = value; }

    public Text? timerText;
    public float timer = 10f;
    public bool startTime;
    public int lastNumber = -1;

    [Optional("its own audio source, the tick")]
    public AudioSource? source;

    protected override void OnCreate()
    {
        instance = this;
        source ??= GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        startTime = true;
        ScheduleRepeating(nameof(Tick), TickSeconds, TickSeconds);
    }

    protected override void OnUpdate()
    {
        if (!startTime)
            return;
        timer -= Time.DeltaTime;
        if (timerText is not null)
            timerText.Content = ((int)(timer % 60f)).ToString(CultureInfo.InvariantCulture);
    }

    public void Tick() => source?.Play();

    /// <summary>A random integer min &lt;= n &lt; max other than the one it gave last; a range of one value gives that value.</summary>
    public int GetRandom(int min, int max) => lastNumber = RandomDraws.OtherThan(Random, min, max, lastNumber);
}
