using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Settings;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Presentation.Voice;

/// <summary>
/// The caption of the line being spoken, at the foot of the screen, for as long as the line lasts. Every spoken line
/// goes through <see cref="Speak"/>, so nothing is said without its caption; the Settings switch turns captions off.
/// </summary>
public sealed class Subtitles : Behaviour
{
    /// <summary>A caption stays at least this long, so a short line can still be read.</summary>
    public const float MinimumSeconds = 1.5f;

    /// <summary>Seconds a caption stays after its line ends.</summary>
    public const float LingerSeconds = 0.5f;

    private static readonly HostStatic<Subtitles> _instance = new(releasedWithObject: true);

    public static Subtitles? instance { get => _instance.Value; set => _instance.Value = value; }

    /// <summary>The caption's text; its parent is the strip shown behind it.</summary>
    public Text? caption;

    /// <summary>What each line says, by clip name.</summary>
    [Optional("a scene whose lines carry no captions leaves it empty")]
    public Dictionary<string, string> lines = [];

    private SequenceHandle? _hide;

    /// <summary>True unless the player turned captions off in Settings.</summary>
    public bool On => SettingsStore.Of(Host)?.Current.Subtitles ?? true;

    protected override void OnCreate()
    {
        instance = this;
        Strip?.SetActive(false);
    }

    /// <summary>Says <paramref name="clip"/> once on <paramref name="source"/> and captions it; a silent source shows nothing.</summary>
    public static void Speak(AudioSource? source, AudioClip? clip, float volumeScale = 1f)
    {
        if (source is null || clip is null || !source.IsActiveAndEnabled)
            return;
        source.PlayOneShot(clip, volumeScale);
        instance?.Show(clip);
    }

    /// <summary>Shows what <paramref name="clip"/> says, replacing any caption still up.</summary>
    public void Show(AudioClip clip)
    {
        if (!On || caption is null || !lines.TryGetValue(clip.Name, out var text))
            return;
        caption.Content = text;
        Strip?.SetActive(true);
        StopSequence(_hide);
        _hide = StartSequence(HideAfter(MathF.Max((float)clip.LengthSeconds + LingerSeconds, MinimumSeconds)));
    }

    private SceneObject? Strip => caption?.Object.Parent;

    // Real time: a line said just before a pause still leaves the screen.
    private IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Strip?.SetActive(false);
        _hide = null;
    }
}
