/*
 * Checks playback without a sound device: host frames move the sounds on, and the tests read the
 * mixer's list of voices and their gain and pan. MakeSource puts a source with a half-second beep
 * in the scene, and playing it adds voices to the mixer that belongs to this test's host. The last
 * two tests use clips alone, without source or mixer.
 */
using System.Numerics;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly AudioClip _beep = Synth.Tone("beep", 440f, 0.5f);

    public void Dispose() => _host.Dispose();

    private AudioMixer Mixer => AudioMixer.Of(_host);

    private AudioSource MakeSource(Vector3 position = default, Action<AudioSource>? configure = null)
    {
        var holder = _host.Scene.CreateObject("speaker");
        holder.Transform.Position = position;
        // The beep is set first, so a configure callback can replace it along with anything else.
        return holder.AddComponent<AudioSource>(s =>
        {
            s.Clip = _beep;
            configure?.Invoke(s);
        });
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_then_stops_with_no_sound_device()
    {
        var source = MakeSource();
        source.Play();
        _host.Advance(0.25f);
        Assert.True(source.IsPlaying);

        // This makes 0.55 s in total, just past the 0.5 s beep. The finished voice must also leave
        // the mixer's list.
        _host.Advance(0.3f);

        Assert.False(source.IsPlaying);
        Assert.Empty(Mixer.Voices);
    }

    [Fact]
    public void One_shots_play_over_the_main_clip_and_stop_pause_and_loop_act_on_the_main_clip()
    {
        var source = MakeSource(configure: s => s.Loop = true);
        source.Play();
        source.PlayOneShot(Synth.Noise("hit", 0.1f, seed: 3), 0.5f);
        Assert.Equal(2, source.Voices.Count());

        source.Pause();
        _host.Advance(2f);
        Assert.False(source.IsPlaying);
        source.UnPause();
        // Two seconds is four times the length of the clip, so it is still playing only because it
        // loops.
        _host.Advance(2f);
        Assert.True(source.IsPlaying);

        source.Stop();
        // The 0.1 s one-shot has had four seconds to run out, so the list is empty once the main
        // clip stops.
        Assert.Empty(Mixer.Voices);
    }

    [Fact]
    public void Volume_is_the_product_of_source_one_shot_channel_master_and_listener_and_mute_silences()
    {
        var source = MakeSource(configure: s =>
        {
            s.Volume = 0.5f;
            s.Channel = AudioChannel.Voice;
        });
        Mixer.Volumes.Master = 0.5f;
        Mixer.Volumes.Voice = 0.8f;
        Mixer.ListenerVolume = 0.5f;

        source.PlayOneShot(_beep, 0.5f);
        // The product is 0.05, and it has to be right before any frame has run.
        Assert.Equal(0.5f * 0.5f * 0.5f * 0.8f * 0.5f, Assert.Single(Mixer.Voices).Gain, 4);

        source.Mute = true;
        _host.Step();
        // Muting leaves the voice in the list at gain 0, so its sound isn't cut off from its place
        // in time.
        Assert.Equal(0f, Assert.Single(Mixer.Voices).Gain);
    }

    [Fact]
    public void A_spatial_sound_falls_off_with_distance_and_pans_to_the_listeners_side()
    {
        // The listener stands at the origin. Gain falls as one over distance: 1 at one unit, 0.25
        // at four. At 600 units that rule would leave a little, yet exactly 0 is expected, so
        // there is a cut-off. The last source has no spatial blend and ignores its position.
        _host.Scene.CreateObject("ears").AddComponent<AudioListener>();
        var near = MakeSource(new Vector3(1, 0, 0), s => s.SpatialBlend = 1f);
        var far = MakeSource(new Vector3(-4, 0, 0), s => s.SpatialBlend = 1f);
        var beyond = MakeSource(new Vector3(0, 0, 600), s => s.SpatialBlend = 1f);
        var flat = MakeSource(new Vector3(-4, 0, 0));
        foreach (var source in new[] { near, far, beyond, flat })
            source.Play();
        _host.Step();

        var voices = Mixer.Voices.ToDictionary(v => v.Source);
        Assert.Equal((1f, 1f), (voices[near].Gain, voices[near].Pan));
        Assert.Equal((0.25f, -1f), (voices[far].Gain, voices[far].Pan));
        Assert.Equal(0f, voices[beyond].Gain);
        Assert.Equal((1f, 0f), (voices[flat].Gain, voices[flat].Pan));
    }

    [Fact]
    public void Past_the_voice_limit_the_least_important_sound_gives_way_and_a_less_important_one_is_dropped()
    {
        // A lower number is more important. With the mixer full of 200s, the 0 pushes one of them
        // out, while the 250 finds nothing less important than itself and is dropped.
        var filler = MakeSource(configure: s => s.Priority = 200);
        for (var i = 0; i < AudioMixer.MaximumVoices; i++)
            filler.PlayOneShot(_beep);

        MakeSource(configure: s => s.Priority = 0).PlayOneShot(_beep);
        MakeSource(configure: s => s.Priority = 250).PlayOneShot(_beep);

        Assert.Equal(AudioMixer.MaximumVoices, Mixer.Voices.Count);
        Assert.Contains(Mixer.Voices, v => v.Source.Priority == 0);
        Assert.DoesNotContain(Mixer.Voices, v => v.Source.Priority == 250);
    }

    [Fact]
    public void Disabling_or_removing_a_source_stops_its_sounds()
    {
        var first = MakeSource();
        var second = MakeSource();
        first.Play();
        second.Play();

        first.Enabled = false;
        second.Object.Remove();
        // One frame is far shorter than the beep, so the voices can't have ended by themselves.
        _host.Step();

        Assert.Empty(Mixer.Voices);
    }

    [Fact]
    public void Clips_read_their_length_from_wav_bytes_and_refuse_other_bytes()
    {
        var wav = Synth.Sweep("siren", 300f, 900f, 0.75f, Waveform.Square);
        Assert.Equal(0.75, AudioClip.FromBytes("copy", wav.Data)!.LengthSeconds, 3);

        // Bytes that aren't a WAV and a missing file both give null instead of an exception, so
        // callers have to check for it.
        Assert.Null(AudioClip.FromBytes("junk", [1, 2, 3, 4, 5]));
        Assert.Null(AudioClip.Load("/no/such/file.wav"));
    }

    [Fact]
    public void Noise_with_the_same_seed_is_the_same_sound()
    {
        // The names differ on purpose: the samples depend on the seed, not on what the clip is
        // called.
        Assert.Equal(Synth.Noise("a", 0.05f, 7).Data, Synth.Noise("b", 0.05f, 7).Data);
        Assert.NotEqual(Synth.Noise("a", 0.05f, 7).Data, Synth.Noise("c", 0.05f, 8).Data);
    }
}
