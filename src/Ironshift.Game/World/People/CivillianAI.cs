using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.World.People;

/// <summary>
/// A pedestrian meeting the player: a wave, a yell, a shaken fist or tears, a spoken line at most every five
/// seconds, and standing still until the player has gone by.
/// </summary>
public sealed class CivillianAI : Behaviour
{
    public const float SpeechPause = 5f;

    /// <summary>The stroll a pedestrian goes back to once the player has passed.</summary>
    public const float WalkSpeed = 0.6f;

    [Optional("its own animator, looked up on creation")]
    public Animator? AnimationController;

    public bool Female;
    public bool played = true;

    private NavAgent? _agent;

    /// <summary>True while the player is inside this pedestrian's reach.</summary>
    public bool PlayerNear { get; private set; }

    protected override void OnCreate()
    {
        AnimationController = GetComponent<Animator>();
        _agent = GetComponent<NavAgent>();
    }

    protected override void OnTriggerEnter(Contact contact)
    {
        if (!IsPlayer(contact))
            return;
        PlayerNear = true;
        AnimationController?.SetTrigger(CivillianParameters.Gestures[Random.Range(0, CivillianParameters.Gestures.Length)]);
        if (played)
        {
            Speak();
            StartSequence(SpeechPauseRoutine());
        }
        if (_agent is not null)
            _agent.Speed = 0f;
    }

    protected override void OnTriggerExit(Contact contact)
    {
        if (!IsPlayer(contact))
            return;
        PlayerNear = false;
        if (_agent is not null)
            _agent.Speed = WalkSpeed;
    }

    private static bool IsPlayer(Contact contact) => (contact.OtherCollider?.Object ?? contact.Other).CompareTag(Tags.Player);

    // The voices are the effects' to play; with no one to play them the pedestrian just gestures.
    private void Speak()
    {
        if (!ExternalSoundManager.instance.Exists())
            return;
        if (Female)
            ExternalSoundManager.instance.PlayFemaleCivillianSpeech();
        else
            ExternalSoundManager.instance.PlayMaleCivillianSpeech();
    }

    private IEnumerator<Wait> SpeechPauseRoutine()
    {
        played = false;
        yield return Wait.Seconds(SpeechPause);
        played = true;
    }
}
