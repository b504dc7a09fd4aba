using System.Globalization;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The last-robot-standing announcer: one per scene, saying how many robots remain in steps of five.</summary>
public sealed class Vorn_XRemainingBots : Behaviour
{
    /// <summary>Game seconds between the kill and the announcement.</summary>
    public const float VoiceDelay = 3.5f;

    /// <summary>Robots each line steps by; line k says that Step × (k + 1) remain.</summary>
    public const int Step = 5;

    private static readonly HostStatic<Vorn_XRemainingBots> _instance = new(releasedWithObject: true);

    public static Vorn_XRemainingBots? instance { get => _instance.Value; set => _instance.Value = value; }

    /// <summary>The 20 lines, for 5 to 100 robots; a line that failed to load is null and stays silent.</summary>
    public IReadOnlyList<AudioClip?> clips = [];
    public AudioSource? source;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Object.Remove();
            return;
        }
        instance = this;
        source ??= GetComponent<AudioSource>();
    }

    /// <summary>After a short delay, says the line for <paramref name="name"/> ("5", "10" … "100"); any other text says nothing.</summary>
    public void PlayVoiceOver(string name)
    {
        if (LineFor(name) is { } index)
            StartSequence(Announce(index));
    }

    /// <summary>The index of the line for a count written in decimal, or null when there is none.</summary>
    public static int? LineFor(string name)
    {
        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count % Step != 0)
            return null;
        var index = (count / Step) - 1;
        return index is >= 0 and < 20 && name == count.ToString(CultureInfo.InvariantCulture) ? index : null;
    }

    private IEnumerator<Wait> Announce(int index)
    {
        yield return Wait.Seconds(VoiceDelay);
        if (source is null || index >= clips.Count)
            yield break;
        source.Priority = 0;
        Subtitles.Speak(source, clips[index]);
    }
}
