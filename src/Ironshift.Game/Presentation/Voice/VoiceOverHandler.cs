using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Voice;

/// <summary>
/// The comment on a kill: every line once before any repeats, never the same line twice running, and never two
/// lines over each other (a request while one plays is dropped).
/// </summary>
public sealed class VoiceOverHandler : Behaviour
{
    public const float Loudness = 3f;

    /// <summary>Game seconds between a kill and its comment.</summary>
    public const float CommentDelay = 1f;

    private static readonly HostStatic<VoiceOverHandler> _instance = new(releasedWithObject: true);

    public static VoiceOverHandler? instance { get => _instance.Value; set => _instance.Value = value; }

    public AudioSource? source;
    public List<AudioClip> voiceOvers = [];
    public int lastPlayedR = -1;

    [Optional("the lines already played this round")]
    public List<int> previous = [];

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Remove(Object);
            return;
        }
        instance = this;
    }

    /// <summary>Comments now, unless a comment is already being said.</summary>
    public static void PlayRandomVoiceOver() => instance?.PlayNext();

    /// <summary>
    /// Asked by a dying enemy: the comment comes a second later. The wait runs on the handler, which lasts the
    /// mission, because the enemy is usually removed before then and its own schedules die with it.
    /// </summary>
    public static void CommentOnKill() => instance?.Schedule(nameof(Comment), CommentDelay);

    public void Comment() => PlayNext();

    private void PlayNext()
    {
        if (source is null || source.Voices.Any())
            return;
        var r = RandomDraws.FromBag(Random, voiceOvers.Count, previous, lastPlayedR);
        if (r < 0)
            return;
        Subtitles.Speak(source, voiceOvers[r], Loudness);
        previous.Add(r);
        lastPlayedR = r;
    }
}
