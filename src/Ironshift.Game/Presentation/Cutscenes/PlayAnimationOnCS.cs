using Ironshift.Game.Frontend;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>
/// The robot showcase of the selection screen: touched, the shown robot faces the front, says a line and stomps,
/// and the stage flares as the foot lands; its buttons play the robot's greeting and the engine of a robot
/// browsed to. A hand points at the robot until the player first touches it.
/// </summary>
public sealed class PlayAnimationOnCS : Behaviour
{
    public const float PointerDelay = 2f;
    public const float StompLands = 0.5f;

    /// <summary>One per robot, in robot order.</summary>
    public List<Animator> animators = [];
    public ParticleSystem? effect;
    public ParticleSystem? effectDF;
    public AudioSource? source;
    public AudioSource? carSource;
    public AudioSource? dragonFlySource;
    public List<AudioClip> clip = [];
    public AudioClip? genieClip;
    public AudioClip? carClip;
    public int no = 100;
    public SceneObject? handPointer;

    [Optional("the lines said this round")]
    public List<int> previous = [];
    public int index;

    protected override void OnEnable() => Schedule(nameof(ShowPointer), PointerDelay);

    public void ShowPointer() => handPointer?.SetActive(true);

    public void OnScreenTouch()
    {
        CharacterSelection.instance?.ResetRobotPos();
        handPointer?.SetActive(false);
        index = RandomDraws.FromBag(Random, clip.Count, previous);
        if (index >= 0)
        {
            previous.Add(index);
            Voice.Subtitles.Speak(source, clip[index]);
        }
        var robot = Shown;
        if (robot < 0)
            return;
        if (robot < animators.Count)
            animators[robot].SetTrigger("Stomp");
        no = robot;
        Schedule(nameof(PlayStompEffect), StompLands);
    }

    public void PlayStompEffect()
    {
        effect?.Play();
        effect?.GetComponent<AudioSource>()?.Play();
    }

    public void PlayVO()
    {
        Voice.Subtitles.Speak(dragonFlySource, genieClip);
        handPointer?.SetActive(false);
        if (Shown < 0)
            return;
        no = Shown;
        effectDF?.Play();
    }

    public void PlayCarSound()
    {
        handPointer?.SetActive(false);
        CharacterSelection.instance?.ResetCarPos();
        carSource?.PlayOneShot(carClip);
    }

    // The robot on show, or -1 when the counter is outside the five robots.
    private static int Shown => CharacterSelection.instance is { GunCounter: >= 0 and <= 4 } selection ? selection.GunCounter : -1;
}
