using Ironshift.Game.Mission;
using Ironshift.Game.Player.Forms;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.Drone;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>The bot's hands on the form ring and on the cars and aircraft: takes a form that suits the target and fights in it.</summary>
public sealed class Pilot
{
    /// <summary>A change that has not happened after this long (a form that will not open) is given up for a while.</summary>
    public const float GiveUpSeconds = 6f;

    /// <summary>How long the robot stays out of the cars after one went nowhere.</summary>
    public const float NoCarSeconds = 15f;

    /// <summary>A car whose roof points lower than this (the up axis's height) lies on its side or its roof.</summary>
    public const float OverturnedUp = 0.3f;

    private readonly FormChoice _choice = new();
    private readonly FormRing _ring = new();
    private readonly Driver _driver = new();
    private float _changingSince = float.NaN;
    private long _changedOnFrame = -2;
    private float _givenUpUntil = float.NegativeInfinity;
    private float _noCarUntil = float.NegativeInfinity;
    private bool _fed;

    /// <summary>
    /// Feeds this frame's input when the target is one for a form (or the robot is in one); false leaves the robot
    /// on foot for the bot's own fighting.
    /// </summary>
    public bool Feed(GameHost host, SceneObject? target)
    {
        var input = host.Input;
        // The third-person body carries a gun, not the form ring; a body hidden for the ending has no controls.
        if (GameManager.instance is not { gameOver: false, activePlayer: { ActiveInHierarchy: true } body } mission || GameManager.Rules.ThirdPersonBody)
            return HandBack(input);
        var current = FormKinds.Of(mission);
        if (host.Clock.TimeScale <= 0f || body.GetComponent<FormChange>() is { Playing: true })
            return current == FormKind.Robot ? HandBack(input) : Still(input);
        var now = host.Clock.Time;
        var wanted = _choice.Want(current, body.Transform.Position, target, now);
        // A car on its roof or wedged goes nowhere: the robot gets out, whatever the keep time says, and walks a while.
        if (Overturned(body) || (current == FormKind.Car && _driver.Hopeless))
        {
            _driver.Reset();
            _noCarUntil = now + NoCarSeconds;
        }
        if (wanted == FormKind.Car && now < _noCarUntil)
            wanted = FormKind.Robot;
        if (wanted != current && now >= _givenUpUntil)
            return Change(host, mission, current, wanted, now);
        _changingSince = float.NaN;
        if (current == FormKind.Robot)
            return mission.ButtonRingOpen ? Change(host, mission, FormKind.Robot, FormKind.Robot, now) : HandBack(input);
        if (target is null || target.IsRemoved)
            return Still(input);
        if (body.GetComponent<CarController>() is { } car)
            _driver.Drive(input, car, target, ram: target.GetComponent<TrafficDriver>() is not null, now, host.Clock.DeltaTime);
        else if (body.GetComponent<DroneFlight>() is { } flight)
            Flyer.Fly(input, flight, target);
        return _fed = true;
    }

    private bool Change(GameHost host, GameManager mission, FormKind current, FormKind wanted, float now)
    {
        // Only unbroken pressing counts: a change broken off by a prompt, an ending or a new mission starts afresh.
        var frame = host.Clock.FrameCount;
        if (float.IsNaN(_changingSince) || _changedOnFrame != frame - 1)
            _changingSince = now;
        _changedOnFrame = frame;
        if (now - _changingSince > GiveUpSeconds)
        {
            host.Log.Warning($"Autoplay: the change from {current} to {wanted} did not happen; fighting as it is for a while.");
            _givenUpUntil = now + GiveUpSeconds;
            _changingSince = float.NaN;
        }
        PilotKeys.LetGo(host.Input);
        _ring.Step(host, mission, current, wanted);
        return _fed = true;
    }

    private static bool Overturned(SceneObject body) =>
        body.GetComponent<CarController>() is not null && body.Transform.Up.Y < OverturnedUp;

    private bool Still(InputState input)
    {
        PilotKeys.LetGo(input);
        return _fed = true;
    }

    // The bot takes over on foot; whatever the forms held is let go once.
    private bool HandBack(InputState input)
    {
        if (_fed)
            PilotKeys.LetGo(input);
        return _fed = false;
    }
}
