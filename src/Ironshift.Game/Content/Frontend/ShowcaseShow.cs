/*
 * Builds the animated and audible side of the robot selection screen and gathers it into one
 * PlayAnimationOnCS component on the screen object. Build makes an animator for each container's
 * robot, two particle bursts, the voice and engine sources and the pointing hint, then assigns
 * them to that component's fields. The talk button comes last because its click handler is the
 * finished component's PlayVO. The private helpers each make one kind of piece and return it for
 * Build to wire in.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>
/// The showcase's show on the selection screen: the robots' animators, the stomp's dust ring, the greeting's
/// sparkle, the hand that points at the robot, the talk button and the voices.
/// </summary>
public static class ShowcaseShow
{
    public static PlayAnimationOnCS Build(Scene scene, SceneObject screen, SceneObject canvas, IReadOnlyList<SceneObject> containers)
    {
        // Takes each container's first child as the robot, so the containers must be filled before
        // this runs. ToList runs the query once, adding one animator per robot in container order.
        var animators = containers.Select(c => c.GetChild(0)).Select(robot => robot.AddComponent<Animator>(a => a.Controller = ShowcaseAnimator.For(robot))).ToList();
        var dust = Burst(scene, "StompDust", new Vector3(0f, 0.05f, 0f), new Colour(0.75f, 0.85f, 1f), speed: 5f, spread: 90f);
        dust.Object.AddComponent<AudioSource>(s => s.Clip = CutsceneClips.Slam);
        var sparkle = Burst(scene, "GreetingSparkle", new Vector3(0f, 1.6f, 0f), Theme.Gold, speed: 2.5f, spread: 180f);
        var voices = Source(screen, "RobotVoice", AudioChannel.Voice);
        var pointer = HandPointer(canvas);
        var show = screen.AddComponent<PlayAnimationOnCS>(s =>
        {
            s.animators = animators;
            (s.effect, s.effectDF) = (dust, sparkle);
            (s.source, s.carSource, s.dragonFlySource) = (voices, Source(screen, "Engine", AudioChannel.Effects), voices);
            s.clip = [.. VoiceLines.Robot];
            (s.genieClip, s.carClip) = (VoiceLines.Genie, CutsceneClips.EngineRev);
            s.handPointer = pointer;
        });
        // Stacks upward from the bottom edge: 720 - 24 - 190 - 16 - 56 puts the button's top at
        // 434.
        Widgets.Button(canvas, "TalkButton", "TALK", 24f, Canvas.ReferenceHeight - 24f - 190f - 16f - 56f, 150f, 56f, Theme.Secondary, show.PlayVO, 24f);
        return show;
    }

    private static ParticleSystem Burst(Scene scene, string name, Vector3 position, Colour colour, float speed, float spread)
    {
        var burst = scene.CreateObject(name);
        burst.Transform.Position = position;
        burst.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        // The end colour is the start colour at zero alpha, so particles fade as they shrink. 400
        // a second for 0.15 s is about 60 particles, within the cap of 200.
        var look = new ParticleLook(colour, colour.WithAlpha(0f), StartSize: 0.18f, EndSize: 0.05f, Speed: speed, Lifetime: 0.8f, Spread: spread, Rate: 400f);
        return OneShotBurst.Add(burst, seconds: 0.15f, look, p => (p.PlayOnAwake, p.MaxParticles) = (false, 200));
    }

    private static AudioSource Source(SceneObject screen, string name, AudioChannel channel) =>
        screen.CreateChild(name).AddComponent<AudioSource>(s => s.Channel = channel);

    // Over the stage, below the robot's feet: shown a moment after the screen opens, until the robot is first touched.
    private static SceneObject HandPointer(SceneObject canvas)
    {
        var hint = Widgets.Label(canvas, "HandPointer", "TAP THE ROBOT", (Canvas.ReferenceWidth - 300f) / 2f, Canvas.ReferenceHeight - 150f, 300f, 40f, 22f, TextAlignment.MiddleCenter, Theme.Cyan).Object;
        // Starts hidden; the show receives it through handPointer.
        hint.SetActive(false);
        return hint;
    }
}
