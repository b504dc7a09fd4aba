/*
 * Loads the real gameplay scene and, for each of five robots, presses the key of each listed power
 * and move in turn, waiting until it has played and ended. The choices and the stored progress are
 * written first, because the scene is built from them when it loads. The static instances are
 * cleared around each test, so choices held by an earlier one do not leak in.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Player;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Tests.Player;

public sealed class RobotMovesInSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public RobotMovesInSceneTests()
    {
        LevelSelectionScript.instance = null;
        CharacterSelection.instance = null;
        LevelStats.instance = null;
    }

    public void Dispose()
    {
        LevelSelectionScript.instance = null;
        CharacterSelection.instance = null;
        _host.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_robot_plays_each_power_and_move_from_its_key_to_its_end(int robot)
    {
        _host.Store.SetInt(StoreKeys.LevelsDone, 10);
        // The battle zone has no objective to end the mission half way through the list.
        MissionChoices.Apply(_host, Modes.BattleZone, level: 1, robot);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(1.5f);
        var body = GameManager.instance!.activePlayer!;
        var powers = body.GetComponent<CustomCharacterController>()!;
        var animator = body.GetComponent<Animator>()!;

        (Key Key, int Layer, string State)[] moves =
        [
            (Key.Digit1, 2, "Power1"), (Key.Digit2, 2, "Power2"), (Key.Digit3, 2, "Power3Dive"), (Key.Digit4, 2, "Power4"),
            (Key.Digit5, 2, "Power5Dive"), (Key.Digit6, 2, "Power4"), (Key.G, 1, "Stomp"), (Key.E, 1, "Kick"), (Key.F, 1, "Flame"),
        ];
        // Layer 2 holds the powers and layer 1 the moves. Digit4 and Digit6 both expect "Power4",
        // as the two powers share one animation state.
        foreach (var (key, layer, state) in moves)
        {
            _host.Press(key);
            _host.Step();
            _host.Release(key);
            var seen = false;
            // Waits up to 7 s in slices of 0.05 s, and stops early once the state was seen, no
            // power is active and the move layer is back at 0. Requiring seen matters: right after
            // the key press the robot may still look idle, and the loop would end before the move
            // began.
            for (var t = 0f; t < 7f && !(seen && !powers.inPower && animator.GetLayerWeight(1) == 0f); t += 0.05f)
            {
                _host.Advance(0.05f);
                // The state is gone again by the time the move ends, so a sighting in any slice
                // has to be remembered.
                seen |= animator.GetCurrentStateInfo(layer).Name == state;
            }
            Assert.True(seen, $"{state} never played");
            // This also guards the next round, since a power still running could swallow the next
            // key.
            Assert.False(powers.inPower);
            Assert.Equal(0f, animator.GetLayerWeight(1));
        }
        // Checked after the whole list: a power or move that left the motor off would leave the
        // player unable to walk.
        Assert.True(body.GetComponent<Platform.Physics.CharacterMotor>()!.Enabled);
    }
}
