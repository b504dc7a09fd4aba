using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// Plays the mission as a player would, through the same stick, keys and buttons: gets past the intro and the
/// briefing, runs at the nearest gunner and strikes with power 1, carries on after ad breaks and takes a revive.
/// </summary>
public sealed class Autoplayer : IInputSource
{
    /// <summary>Frames the hands rest after a strike, so a press is a tap, not a held key.</summary>
    public const int RestFramesAfterStrike = 6;

    private int _restFrames;
    private bool _striking;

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
        if (_striking)
        {
            input.ReportKey(Key.Digit1, down: false);
            _striking = false;
            _restFrames = RestFramesAfterStrike;
        }
        if (PressPrompt(host))
        {
            Hands.LetGo(input);
            return;
        }
        if (_restFrames > 0)
        {
            _restFrames--;
            return;
        }
        Fight(host);
    }

    private static bool PressPrompt(GameHost host) =>
        host.Click(Prompts.SkipIntro)
        || host.Click(Prompts.BriefingOk)
        || Prompts.CarryOnButtons(host).Any(GameHost.Click)
        || (Prompts.ReviveButton() is { } revive && GameHost.Click(revive));

    private void Fight(GameHost host)
    {
        var input = host.Input;
        if (GameManager.instance is not { gameOver: false, activePlayer: { } player }
            || player.GetComponent<ThirdPersonController>()?.View is null
            || Hands.NearestGunner(host.Scenes.Active, player.Transform.Position) is not { } target)
        {
            Hands.LetGo(input);
            return;
        }
        if (Hands.WayTo(player.Transform, target.Transform) is { } way)
        {
            Hands.Steer(input, player.Transform, way);
            return;
        }
        Hands.LetGo(input);
        input.ReportKey(Key.Digit1, down: true);
        _striking = true;
    }
}
