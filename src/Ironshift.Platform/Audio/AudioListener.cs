using Ironshift.Platform.Core;

namespace Ironshift.Platform.Audio;

/// <summary>The ears of the scene, usually on the main camera: spatial sounds fall off with distance from it.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => AudioMixer.Of(Host).Listener = this;

    protected internal override void OnDisable()
    {
        var mixer = AudioMixer.Of(Host);
        if (mixer.Listener == this)
            mixer.Listener = null;
    }
}
