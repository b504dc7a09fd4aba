/*
 * Checks the components that vary what the player sees and hears: billboard textures, poster
 * pictures and background music. The texture changer picks when its object is enabled, the picture
 * swap runs on a timer, and the music is chosen once as its object starts. The tests therefore
 * toggle an object, advance the clock or create a new object to get the next pick. Lists with one
 * entry or none are covered as well, since there is then nothing to change to.
 */
using Ironshift.Game.Presentation.Changers;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Presentation;

public sealed class ChangerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 3);

    public void Dispose() => _host.Dispose();

    private static ProceduralTexture Texture(int seed) => new(TexturePattern.Noise, Colour.Black, Colour.White, seed: seed);

    /// <summary>
    /// The samples are silent and few because clips are only compared by reference and never
    /// listened to.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[10], 8000);

    /// <summary>
    /// The holder starts inactive, so the changer makes its first pick when a test enables it and
    /// not while it is being set up.
    /// </summary>
    private (SceneObject Holder, Material Material) TextureHolder(int textures)
    {
        var material = new Material(Colour.White);
        var holder = _host.Scene.CreateObject("Billboard", active: false);
        holder.AddComponent<SpriteChanger>(c => (c.sprites, c.mat) = ([.. Enumerable.Range(0, textures).Select(Texture)], material));
        return (holder, material);
    }

    [Fact]
    public void With_two_textures_each_enabling_gives_the_other_one()
    {
        var (holder, material) = TextureHolder(2);
        var changer = holder.GetComponent<SpriteChanger>()!;
        var shown = new List<ProceduralTexture?>();
        for (var i = 0; i < 6; i++)
        {
            // Enabling triggers a pick, which is read from the material at once, without a step of
            // the host.
            holder.SetActive(true);
            shown.Add(material.Texture);
            holder.SetActive(false);
        }

        // The first pick is sprites[1], not sprites[0], and the two then alternate: 1, 0 three
        // times over for the six rounds.
        Assert.Equal(Enumerable.Repeat(new[] { changer.sprites[1], changer.sprites[0] }, 3).SelectMany(p => p), shown);
    }

    [Fact]
    public void With_many_textures_none_comes_twice_before_all_were_shown_nor_twice_in_a_row()
    {
        var (holder, material) = TextureHolder(4);
        var shown = new List<ProceduralTexture?>();
        for (var i = 0; i < 12; i++)
        {
            holder.SetActive(true);
            shown.Add(material.Texture);
            holder.SetActive(false);
        }

        // Zipping the list with itself moved on by one pairs each pick with the next, so 12 picks
        // give 11 pairs to compare.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(3, shown.Take(3).Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_texture_list_of_one_keeps_it_and_an_empty_one_leaves_the_material_alone(int textures)
    {
        var (holder, material) = TextureHolder(textures);
        var before = material.Texture;

        for (var i = 0; i < 3; i++)
        {
            holder.SetActive(true);
            holder.SetActive(false);
        }

        // With one texture the material ends up with it even though it was the last one shown;
        // with none it keeps the texture it had before.
        Assert.Same(textures == 1 ? holder.GetComponent<SpriteChanger>()!.sprites[0] : before, material.Texture);
    }

    [Fact]
    public void Pictures_cycle_in_real_time_with_a_black_blink_between_two_even_while_paused()
    {
        var pictures = Enumerable.Range(0, 3).Select(i => Picture.Create($"p{i}", 2, 2, (_, _) => Colour.White)).ToList();
        var image = _host.Scene.CreateObject("Poster").AddComponent<Image>(i => i.Picture = pictures[0]);
        image.Object.AddComponent<ImageSwap>(s => (s.sprites, s.image, s.ChangeRate) = (pictures, image, 1f));
        // Scaled time stands still from here, so any change of picture has to come from the real
        // clock.
        _host.Clock.TimeScale = 0f;

        // With a rate of 1 s, 1.05 s falls in the black blink after the first change is due, and
        // 1.15 s after the blink, with the second picture up.
        _host.Advance(1.05f);
        Assert.Equal(Colour.Black, image.Color);
        _host.Advance(0.1f);
        Assert.Same(pictures[1], image.Picture);
        Assert.Equal(Colour.White, image.Color);
        // At 3.35 s two more changes have come: from the second picture to the third, then round
        // to the first.
        _host.Advance(2.2f);

        Assert.Same(pictures[0], image.Picture);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_picture_list_of_one_or_none_leaves_the_image_as_it_is(int count)
    {
        var first = Picture.Create("first", 2, 2, (_, _) => Colour.White);
        var image = _host.Scene.CreateObject("Poster").AddComponent<Image>(i => (i.Picture, i.Color) = (first, Colour.Red));
        // Three seconds at a rate of 0.5 s leave room for several changes. The red would be lost
        // to a blink, which turns the image black and then white.
        image.Object.AddComponent<ImageSwap>(s => (s.sprites, s.image, s.ChangeRate) = ([.. Enumerable.Repeat(first, count)], image, 0.5f));

        _host.Advance(3f);

        Assert.Same(first, image.Picture);
        Assert.Equal(Colour.Red, image.Color);
    }

    /// <summary>
    /// Before any career level is done the fifth track is wanted, at index 4, and a shorter list
    /// gives its last one: 5 clips give 4, 2 give 1, 1 gives 0. After that any track may come, so
    /// the row with 3 levels done uses a single clip to make the answer certain. The zombie mode
    /// needs no list at all.
    /// </summary>
    public static TheoryData<int, int, int, int?> MusicCases() => new()
    {
        // mode, levels done, clips in the list, the clip expected (null: any of the list; -1: the zombie track)
        { Modes.Career, 0, 5, 4 },
        { Modes.Career, 0, 2, 1 },
        { Modes.Career, 0, 1, 0 },
        { Modes.Career, 3, 1, 0 },
        { Modes.BattleZone, 0, 5, null },
        { Modes.Zombie, 0, 5, -1 },
        { Modes.Zombie, 0, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(MusicCases))]
    public void The_music_is_the_fifth_track_before_any_career_level_the_zombie_track_in_the_zombie_mode_and_any_track_otherwise(int mode, int levelsDone, int clips, int? expected)
    {
        // The mode and the progress must be set before the changer starts, because it makes its
        // choice from them.
        MissionChoices.Apply(_host, mode, 1, 0);
        _host.Store.SetInt(StoreKeys.LevelsDone, levelsDone);
        var list = Enumerable.Range(0, clips).Select(i => Clip($"track{i}")).ToList();
        var zombie = Clip("zombie");

        // A pick can be random, so one run could be right by luck; eight new objects, each
        // choosing for itself, make that less likely.
        for (var run = 0; run < 8; run++)
        {
            var music = _host.Scene.CreateObject("Music").AddComponent<AudioSource>();
            music.Object.AddComponent<BGMChanger>(c => (c.source, c.clipList, c.newClip) = (music, list, zombie));
            _host.Step();

            if (expected is null)
                Assert.Contains(music.Clip, list);
            else
                Assert.Same(expected == -1 ? zombie : list[expected.Value], music.Clip);
        }
    }

    [Fact]
    public void Without_tracks_the_music_keeps_the_clip_it_has()
    {
        MissionChoices.Apply(_host, Modes.Career, 1, 0);
        var calm = Clip("calm");
        var music = _host.Scene.CreateObject("Music").AddComponent<AudioSource>(s => s.Clip = calm);
        // Neither the list nor the zombie clip is given, so the changer has nothing to choose from
        // and must not clear the source's clip.
        music.Object.AddComponent<BGMChanger>(c => c.source = music);

        _host.Step();

        Assert.Same(calm, music.Clip);
    }
}
