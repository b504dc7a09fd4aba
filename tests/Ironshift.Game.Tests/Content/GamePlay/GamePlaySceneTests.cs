using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed class GamePlaySceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    private ThirdPersonController Robot() => _host.Scenes.FindWithTag(PlayerRobot.Tag)!.GetComponent<ThirdPersonController>()!;

    [Fact]
    public void The_robot_starts_on_the_levels_spawn_point_and_walks_the_city_on_the_keys()
    {
        _host.Store.SetInt("CurrentLevel", 3);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(1f);
        var spawn = _host.Scene.FindByName("PlayerPosition")!.GetChild(2).Transform.Position;
        var start = Robot().Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(spawn.X, 0, spawn.Z), new Vector3(start.X, 0, start.Z)) < 0.5f);
        Assert.True(Robot().IsGrounded);
        Assert.Equal("Level : 3", _host.FindByPath("GamePlayCanvas/LevelPanel/levelNumberText")!.GetComponent<Text>()!.Content);

        _host.Press(Key.W);
        _host.Advance(2f);
        _host.Release(Key.W);

        var walked = Robot().Transform.Position - start;
        Assert.InRange(new Vector2(walked.X, walked.Z).Length(), 5f, 12f);
    }

    [Theory]
    [InlineData(2, 5, "Battle ZONE")]
    [InlineData(1, 12, "Level : 12")]
    public void The_caption_names_the_level_or_the_battle_zone(int mode, int level, string expected) =>
        Assert.Equal(expected, GamePlayHud.Caption(mode, level));
}
