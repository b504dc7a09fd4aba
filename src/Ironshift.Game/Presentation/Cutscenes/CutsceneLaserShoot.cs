using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>A cutscene's laser: a zap half a second in (when <see cref="isLaser"/>), then one every two seconds.</summary>
public sealed class CutsceneLaserShoot : Behaviour
{
    public const float FirstShot = 0.5f;
    public const float RepeatFrom = 0.25f;
    public const float Period = 2f;

    public AudioSource? source;
    public AudioClip? laserClip;
    public bool isLaser;

    protected override void OnEnable()
    {
        Schedule(nameof(FirstZap), FirstShot);
        ScheduleRepeating(nameof(Zap), RepeatFrom, Period);
    }

    public void FirstZap()
    {
        if (isLaser)
            Zap();
    }

    public void Zap() => source?.PlayOneShot(laserClip);
}
