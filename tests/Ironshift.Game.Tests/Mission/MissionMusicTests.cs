/*
 * Checks which music and sounds are heard during a mission, on pause and on the result screens.
 * Each test lets MissionAudio.Build attach the audio to a fixture's HUD, steps once so that it
 * starts, triggers a HUD or mission call, and then reads the mixer's voices. A muted source can
 * still hold a voice, so tests about what is audible look at gain or Mute and not only at the list
 * of clips.
 */
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Content.Sounds;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Tests.Mission;

public sealed class MissionMusicTests
{
    private static AudioSource Source(SceneObject? music) => music!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Lists the clips in the mixer's voice order, including those with no gain, so the comparisons
    /// below depend on order as well as content.
    /// </summary>
    private static AudioClip[] Playing(MissionFixture m) => [.. AudioMixer.Of(m.Host).Voices.Select(v => v.Clip)];

    [Fact]
    public void The_level_start_plays_the_calm_loop_and_a_fight_swaps_to_the_fight_loop_and_back()
    {
        using var m = new MissionFixture(mode: 1);
        MissionAudio.Build(m.Host.Scene, m.Hud);
        m.Host.Step();

        m.Mission.Landing_Instrction_off();
        m.Host.Step();
        Assert.Equal((true, false), (m.Hud.GamePlay_Bg!.ActiveSelf, m.Hud.Fight_bg!.ActiveSelf));
        Assert.Equal([MissionMusic.CalmLoop, MissionSounds.Play], Playing(m));
        Assert.True(Source(m.Hud.GamePlay_Bg).Loop);

        m.Hud.Fight_Sound_Active();
        // A second is enough for the one-shot start sound to end, which leaves the fight loop as
        // the only voice.
        m.Host.Advance(1f);
        Assert.Equal((false, true), (m.Hud.GamePlay_Bg.ActiveSelf, m.Hud.Fight_bg.ActiveSelf));
        Assert.Equal([MissionMusic.FightLoop], Playing(m));

        m.Hud.Fight_Sound_Active();
        // A restart would put the position back near zero. Staying at 0.9 or more shows that the
        // repeated call left the running loop alone.
        Assert.True(Source(m.Hud.Fight_bg).PlaybackTime >= 0.9, "spotting the player again keeps the fight loop going");

        m.Hud.Gameplay_Sound_Active();
        m.Host.Step();
        Assert.Equal((true, false), (m.Hud.GamePlay_Bg.ActiveSelf, m.Hud.Fight_bg.ActiveSelf));
        Assert.Equal([MissionMusic.CalmLoop], Playing(m));
        // The calm loop starts from its beginning again and does not resume where the fight cut it
        // off.
        Assert.True(Source(m.Hud.GamePlay_Bg).PlaybackTime < 0.1);

        m.Hud.Fight_Sound_Active();
        // No step comes before this check, so the swap has to reach the mixer within the call
        // itself.
        Assert.Equal([MissionMusic.FightLoop], Playing(m));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_screen_silences_the_scene_and_plays_its_own_music(bool won)
    {
        using var m = new MissionFixture(mode: 1);
        MissionAudio.Build(m.Host.Scene, m.Hud);
        // A looping source that the HUD knows nothing about stands for the sounds of the scene. It
        // must end up muted as well.
        var engine = m.Host.Scene.CreateObject("Engine").AddComponent<AudioSource>(s =>
        {
            s.Clip = MissionSounds.Death;
            s.Loop = true;
        });
        m.Host.Step();
        m.Hud.Fight_Sound_Active();
        engine.Play();

        m.Hud.GameOverUI(won, 0f);
        m.Host.Step(2);

        Assert.Equal((false, false), (m.Hud.GamePlay_Bg!.ActiveSelf, m.Hud.Fight_bg!.ActiveSelf));
        var sting = won ? MissionMusic.WinSting : MissionMusic.LoseSting;
        // Only voices with gain count as heard, so the muted engine may keep its voice without
        // failing the check.
        var heard = AudioMixer.Of(m.Host).Voices.Where(v => v.Gain > 0f).Select(v => v.Clip);
        Assert.Equal([sting], heard);
        Assert.True(engine.Mute);
    }

    [Fact]
    public void The_pause_sound_is_heard_while_everything_else_is_muted()
    {
        using var m = new MissionFixture(mode: 1);
        MissionAudio.Build(m.Host.Scene, m.Hud);
        m.Host.Step();
        m.Hud.Gameplay_Sound_Active();

        m.Hud.OnPause();
        m.Host.Step();

        Assert.True(Source(m.Hud.GamePlay_Bg).Mute);
        var pause = Assert.Single(AudioMixer.Of(m.Host).Voices, v => v.Clip == MissionSounds.Pause);
        Assert.True(pause.Gain > 0f);
    }

    [Fact]
    public void The_result_screens_buttons_are_heard_over_the_muted_scene()
    {
        using var m = new MissionFixture(mode: 1);
        MissionAudio.Build(m.Host.Scene, m.Hud);
        m.Host.Step();
        // The result screen mutes the scene first, so the click that follows is only heard if it
        // escapes that mute.
        m.Hud.GameOverUI(false, 0f);
        m.Host.Step(2);

        m.Hud.OnRestart();
        m.Host.Step();

        var click = Assert.Single(AudioMixer.Of(m.Host).Voices, v => v.Clip == m.Hud.clickSound);
        Assert.True(click.Gain > 0f);
    }

    [Fact]
    public void The_loops_are_streamed_and_last_whole_bars()
    {
        Assert.All(new[] { (MissionMusic.CalmLoop, MissionMusic.Calm), (MissionMusic.FightLoop, MissionMusic.Fight) }, pair =>
        {
            var (clip, style) = pair;
            Assert.True(clip.Streamed);
            // Each chord fills one bar of four beats, and a beat lasts 60 / Bpm seconds. Eight
            // chords at 120 would give 8 x 4 x 0.5 = 16 seconds. A length off the bar would make
            // the loop stumble where it repeats.
            Assert.Equal(style.Chords.Length * 4 * 60.0 / style.Bpm, clip.LengthSeconds, 2);
        });
    }
}
