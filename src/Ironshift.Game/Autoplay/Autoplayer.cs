using System.Numerics;
using Ironshift.Game.Autoplay.Forms;
using Ironshift.Game.Mission;
using Ironshift.Game.Player;
using Ironshift.Game.Player.Weapons;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// Plays the game as a player would, through the same stick, mouse, keys and buttons: presses what holds play
/// (intro, briefing, ad breaks, revive, the result screens), then runs along the navigation surface at the nearest
/// enemy of any kind, round mines and strike zones, to health when hurt, and strikes with the blow that suits the
/// fight, or in the third-person mode keeps its range, turns and shoots. A form the pilot takes flies or drives itself.
/// At the end of a run it picks the next level of the mode it was playing.
/// </summary>
public sealed class Autoplayer : IInputSource
{
    /// <summary>Frames the hands rest after pressing a button on screen, so one press is one click.</summary>
    public const int RestFramesAfterPrompt = 10;

    /// <summary>Seconds between fresh looks round for the nearest enemy.</summary>
    public const float ChooseEvery = 0.2f;

    private static readonly Predicate<Behaviour> _watched = static b => Targets.Watches(b) || Hazards.Watches(b) || Pickups.Watches(b);

    private readonly Pilot _pilot = new();
    private readonly Route _route = new();
    private readonly Stuck _stuck = new();
    private readonly ShotWatch _misses = new();
    private GameAction? _held;
    private int _holdFrames;
    private int _restFrames;
    private Scene? _scene;
    private Target? _target;
    private float _chosenAt = float.NegativeInfinity;
    private float _side = 1f;
    private readonly List<Behaviour> _seen = [];
    private Target[] _standing = [];
    private (Vector3 At, float Radius)[] _hazards = [];
    private RobotKeys? _keys;
    private int _mode = Modes.Career;
    private bool _backingOff;
    private float _shiftUntil = float.NegativeInfinity;
    private (Transform? Robot, Transform? At) _muzzle;

    /// <summary>Puts the bot's hands on this host when the command line asked for it.</summary>
    public static void AttachIfAsked(GameHost host)
    {
        if (!PlaytestOptions.Of(host).Autoplay)
            return;
        host.InputSources.Add(new Autoplayer());
        host.Log.Info("Autoplay: the bot plays; the keyboard still works alongside it.");
    }

    public void Feed(GameHost host)
    {
        var input = host.Input;
        NoticeNewScene(host.Scenes.Active);
        if (ReleaseHeld(input))
            return;
        if (_restFrames > 0)
        {
            _restFrames--;
            return;
        }
        if (Prompts.Pending(host, _mode) is { } button)
        {
            LetGo(input);
            GameHost.Click(button);
            _restFrames = RestFramesAfterPrompt;
            return;
        }
        if (GameManager.instance is not { gameOver: false, activePlayer: { ActiveInHierarchy: true } player } || host.Scenes.Active is not { } scene)
        {
            LetGo(input);
            return;
        }
        _mode = MissionChoices.Mode;
        var target = Sight(scene, player.Transform.Position, host.Clock.Time);
        if (_pilot.Feed(host, target?.Body))
            return;
        // Off the robot's feet (a form the pilot has let go of) these hands have no stick to work.
        if (player.GetComponent<ThirdPersonController>()?.View is not { } view)
        {
            LetGo(input);
            return;
        }
        Play(host, player.Transform, view, target);
    }

    private void Play(GameHost host, Transform robot, Transform view, Target? target)
    {
        var goal = Pickups.Hurt(GameManager.instance!.playerHealth, GameManager.StartHealth) && Pickups.NearestHealth(_seen, robot.Position) is { } health
            ? health
            : target?.Position;
        if (goal is not { } at)
        {
            LetGo(host.Input);
            return;
        }
        var to = Targets.Flat(at - robot.Position);
        var fighting = target is { } enemy && goal == enemy.Position;
        if (fighting && robot.Object.GetComponent<TPShooter>() is not null && !target!.Value.Flies)
        {
            Shoot(host, robot, view, target!.Value, to);
            return;
        }
        if (fighting && !Powers.WithinHeight(target!.Value, at.Y - robot.Position.Y))
        {
            // A blow from a rooftop misses the street below, and the way down starts at the roof's edge: it runs on the
            // way it faces, over the edge, rather than standing over a target it cannot reach.
            Run(host, robot, view, to.Length() < Powers.StrikeRange ? robot.Position + (robot.Forward * Powers.StrikeRange) : at, 1f);
            return;
        }
        if (fighting && Strike(host, target!.Value, to.Length(), robot.Position))
            return;
        Run(host, robot, view, at, 1f);
    }

    /// <summary>
    /// The enemy the bot is after and the hazards it keeps clear of, looked for afresh a few times a second rather
    /// than every frame: each look walks the whole city.
    /// </summary>
    private Target? Sight(Scene scene, Vector3 from, float now)
    {
        if (now - _chosenAt < ChooseEvery && _target is not { Body.IsRemoved: true })
            return _target;
        // One walk of the city for every kind the bot looks for, into a list it keeps: only those kinds, of the
        // city's thousands of components.
        scene.FindComponents(_seen, _watched);
        (_standing, _hazards, _chosenAt) = ([.. Targets.Standing(_seen)], [.. Hazards.Around(scene, _seen)], now);
        _target = Targets.Choose(_standing, from);
        return _target;
    }

    private void Run(GameHost host, Transform robot, Transform view, Vector3 goal, float tilt)
    {
        var scene = host.Scenes.Active!;
        var way = _route.Toward(scene, host.Clock.Time, robot.Position, goal);
        way = Hazards.Skirt(_hazards, robot.Position, way);
        Hands.Steer(host.Input, robot, way, tilt);
        Looking.Face(host.Input, view, way);
        if (_stuck.Check(host.Clock.Time, robot.Position))
            Hold(host.Input, GameAction.Jump, 1);
    }

    private bool Strike(GameHost host, Target target, float distance, Vector3 from)
    {
        var near = Targets.CountWithin(_standing, from, RobotPlayerCustomController.StompRadius);
        _keys ??= host.Scenes.Active!.FindComponent<RobotKeys>();
        if (Powers.Choose(target, distance, near, Powers.AreaBlowReady(_keys)) is not { } move)
            return false;
        LetGo(host.Input);
        _stuck.Reset();
        Hold(host.Input, Moves.Action(move), Moves.HoldFrames(move));
        _restFrames = Moves.RestFrames(move);
        return true;
    }

    private void Shoot(GameHost host, Transform robot, Transform view, Target target, Vector3 to)
    {
        var input = host.Input;
        var now = host.Clock.Time;
        var move = Aim(host.Scenes.Active!, now, robot, target, to);
        Hands.Key(input, GameAction.Fire, move == GunMove.Fire);
        if (move == GunMove.CloseIn)
        {
            // Along the route, so it runs round the corner that stands between rather than into it.
            Run(host, robot, view, target.Position, 1f);
            return;
        }
        var (wish, tilt) = Gunplay.Stick(move, robot, to, _side);
        Hands.Steer(input, robot, wish, tilt);
        Looking.Face(input, view, to);
        if (tilt < 1f)
        {
            _stuck.Reset();
        }
        else if (_stuck.Check(now, robot.Position))
        {
            _side = -_side;
            Hold(input, GameAction.Jump, 1);
        }
    }

    /// <summary>The gun's move this frame; a shift, once begun, runs its course so the robot gets somewhere new.</summary>
    private GunMove Aim(Scene scene, float now, Transform robot, Target target, Vector3 to)
    {
        if (now < _shiftUntil)
            return GunMove.Shift;
        _backingOff = Gunplay.BackingOff(_backingOff, to.Length());
        var lineOfFire = Muzzle(robot) is { } muzzle && Gunplay.LineOfFire(scene, muzzle, target.Body);
        var move = Gunplay.Choose(to.Length(), _backingOff, Gunplay.Facing(robot, to), lineOfFire);
        if (move != GunMove.Fire)
            _misses.Reset();
        else if (Targets.Health(target) is { } health && _misses.Missing(now, target.Body, health))
            move = GunMove.Shift;
        if (move == GunMove.Shift)
            (_shiftUntil, _side) = (now + Gunplay.ShiftSeconds, Gunplay.OpenSide(scene, robot, to));
        return move;
    }

    private Transform? Muzzle(Transform robot)
    {
        if (!ReferenceEquals(_muzzle.Robot, robot))
            _muzzle = (robot, robot.Object.Find(Gunplay.MuzzleName)?.Transform);
        return _muzzle.At;
    }

    private void Hold(InputState input, GameAction action, int frames)
    {
        Hands.Key(input, action, down: true);
        (_held, _holdFrames) = (action, frames);
    }

    private bool ReleaseHeld(InputState input)
    {
        if (_held is not { } action)
            return false;
        if (--_holdFrames > 0)
            return true;
        Hands.Key(input, action, down: false);
        _held = null;
        return false;
    }

    private void LetGo(InputState input)
    {
        Hands.LetGo(input);
        Looking.LetGo(input);
        Hands.Key(input, GameAction.Fire, down: false);
    }

    private void NoticeNewScene(Scene? scene)
    {
        if (ReferenceEquals(scene, _scene))
            return;
        _scene = scene;
        _route.Forget();
        (_target, _standing, _keys, _chosenAt) = (null, [], null, float.NegativeInfinity);
        _seen.Clear();
        (_backingOff, _shiftUntil, _muzzle) = (false, float.NegativeInfinity, default);
        _stuck.Reset();
        _misses.Reset();
    }
}
