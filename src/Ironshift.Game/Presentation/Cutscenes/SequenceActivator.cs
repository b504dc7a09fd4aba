using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>Shows its objects one after another, each after its own pause of real time and with its own sound.</summary>
public sealed class SequenceActivator : Behaviour
{
    /// <summary>One step: the object shown, the real seconds before it shows, and the sound it comes in with.</summary>
    public sealed class Entry
    {
        public SceneObject? g;
        public float time = 0.1f;

        [Optional("a step may come in silent")]
        public AudioClip? audio;
    }

    public List<Entry> sequence = [];

    [Optional("its own audio source, looked up when enabled")]
    public AudioSource? ac;

    protected override void OnEnable()
    {
        ac = GetComponent<AudioSource>();
        StartSequence(ShowInTurn());
    }

    private IEnumerator<Wait> ShowInTurn()
    {
        foreach (var entry in sequence)
            entry.g?.SetActive(false);
        foreach (var entry in sequence)
        {
            yield return Wait.RealSeconds(entry.time);
            entry.g?.SetActive(true);
            if (entry.audio is not null && ac is not null)
                ac.PlayOneShot(entry.audio);
        }
    }
}
