/*
 * Tests the intro sequences that introduce a gorilla or a hammer giant. The constructor gives the
 * mission four inactive pieces and their positions; each test starts a sequence with StartSequence
 * and advances the host to see which copies appear and go. The sequences also remove living
 * third-person enemies, which Wrapped creates, and remember in one flag per brute kind that an
 * intro has played.
 */
using System.Numerics;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Mission;
using Ironshift.Game.Player.Weapons;
using Ironshift.Game.Tests.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Tests.Enemies.Brutes;

public sealed class BruteIntroTests : IDisposable
{
    private readonly MissionFixture _f = new();
    private readonly SceneObject[] _pieces;

    public BruteIntroTests()
    {
        var holder = _f.Host.Scene.CreateObject("Intro Pieces", active: false);
        _pieces = [.. new[] { "Gorilla 1", "Gorilla 2", "Hammer 1", "Hammer 2" }.Select(n => holder.CreateChild(n))];
        // Pieces and positions are matched by index: the gorilla's are 0 and 1, the hammer giant's
        // 2 and 3. So "Gorilla 1" must appear at (1, 0, 0).
        _f.Mission.cutScenes = _pieces;
        _f.Mission.cutscenePos = [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];
    }

    private GameManager Mission => _f.Mission;

    [Fact]
    public void A_gorilla_intro_stops_the_guns_and_shows_its_two_pieces_in_turn_then_clears_them_away()
    {
        var gun = _f.Host.Scene.CreateObject("Gun").AddComponent<PlayerShooting>(g => (g.isShooting, g.isMissile) = (true, true));
        _f.Host.Step();

        Mission.StartSequence(Mission.GorillaCutscene());
        _f.Host.Step();
        Assert.False(gun.isShooting || gun.isMissile);
        // The first piece is up at about 1 s, the second has replaced it by 6 s, and both are gone
        // by 9 s.
        _f.Host.Advance(1f);
        var first = Single("Gorilla 1");
        Assert.Equal(new Vector3(1f, 0f, 0f), first.Transform.Position);
        _f.Host.Advance(5f);
        Assert.False(first.ActiveSelf);
        Assert.True(Single("Gorilla 2").ActiveSelf);
        _f.Host.Advance(3f);

        Assert.Empty(Live("Gorilla 1").Concat(Live("Gorilla 2")));
        Assert.True(Mission.gorillaPlayedOnce);
        Assert.False(Mission.hammerPlayedOnce);
    }

    [Fact]
    public void A_second_gorilla_plays_no_intro_but_still_clears_the_living_third_person_enemies()
    {
        Mission.StartSequence(Mission.GorillaCutscene());
        // Lets the first intro finish. The enemies are created only afterwards, so it must be the
        // second call that clears them.
        _f.Host.Advance(10f);
        var living = Wrapped(dead: false);
        var fallen = Wrapped(dead: true);
        Mission.totalEnemiesSpawned = 5;

        Mission.StartSequence(Mission.GorillaCutscene());
        _f.Host.Advance(2f);

        Assert.True(living.IsRemoved);
        Assert.False(fallen.IsRemoved);
        // Only the living enemy is taken off the count, 5 - 1 = 4; the fallen one is neither
        // removed nor subtracted.
        Assert.Equal(4, Mission.totalEnemiesSpawned);
        Assert.Empty(Live("Gorilla 1"));

        // The gorilla's intro has played, but the hammer giant has its own flag and still gets
        // one.
        Mission.StartSequence(Mission.HammerCutscene());
        _f.Host.Advance(1f);
        Assert.Single(Live("Hammer 1"));
    }

    [Fact]
    public void A_brute_that_comes_once_the_level_is_won_has_no_intro_and_clears_nothing()
    {
        var living = Wrapped(dead: false);
        // A won level must stop the whole sequence, including the clearing of enemies and the
        // setting of the flag.
        Mission.gameComplete = true;

        Mission.StartSequence(Mission.HammerCutscene());
        _f.Host.Advance(2f);

        Assert.False(living.IsRemoved);
        Assert.False(Mission.hammerPlayedOnce);
        Assert.Empty(Live("Hammer 1"));
    }

    private EnemyControllerWrap Wrapped(bool dead)
    {
        var enemy = _f.Host.Scene.CreateObject("Wrapped").AddComponent<EnemyControllerWrap>(w => w.Death = dead);
        _f.Host.Step();
        return enemy;
    }

    /// <summary>
    /// Copies carry the same name as the pieces they come from, so the pieces are excluded by
    /// reference, along with objects already removed.
    /// </summary>
    private IEnumerable<SceneObject> Live(string name) =>
        _f.Host.Scene.AllObjects().Where(o => o.Name == name && !o.IsRemoved && !_pieces.Contains(o));

    private SceneObject Single(string name) => Assert.Single(Live(name));

    public void Dispose() => _f.Dispose();
}
