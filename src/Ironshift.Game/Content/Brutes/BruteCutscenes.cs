using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Shattering;
using Ironshift.Platform.Packages.Waypoints;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Brutes;

/// <summary>
/// The brutes' intro pieces, each a small staged street of its own with a camera: the brute striding in, then
/// its stomp bursting a shop window while two soldiers beside it fall. The gorilla's two come first, then the
/// hammer giant's; each plays where it was built.
/// </summary>
public static class BruteCutscenes
{
    public const string WalkState = "Walk";
    public const string StompState = "Stomp";

    /// <summary>How far up the street the brute starts its walk, and where it stops.</summary>
    public const float WalkFrom = 26f;

    public const float WalkTo = 6f;

    /// <summary>The four pieces and where each plays.</summary>
    public static (SceneObject[] Pieces, Vector3[] Places) Build(SceneObject holder, CityLayout layout)
    {
        // Mid-block on two streets, so shop fronts line both sides.
        var gorillaAt = new Vector3(layout.StreetCentreX(1), 0f, layout.StreetCentreZ(1) + (layout.Pitch * 0.5f));
        var hammerAt = new Vector3(layout.StreetCentreX(2), 0f, layout.StreetCentreZ(2) + (layout.Pitch * 0.5f));
        var gorilla = GorillaClips.Build(EnemyModels.GorillaShape.HipHeight).Stooped(EnemyModels.GorillaShape.Stoop);
        var hammer = HammerClips.Build(EnemyModels.HammerGiantShape.HipHeight).Stooped(EnemyModels.HammerGiantShape.Stoop);
        SceneObject[] pieces =
        [
            Arrival(holder, "Gorilla Arrives", gorillaAt, EnemyModels.Gorilla, gorilla, BruteSounds.Roar, GameManager.GorillaIntro.First),
            Stomp(holder, "Gorilla Stomps", gorillaAt, EnemyModels.Gorilla, gorilla.Attacks[0], 0.9f, GameManager.GorillaIntro.Second, layout.StreetWidth),
            Arrival(holder, "Hammer Giant Arrives", hammerAt, EnemyModels.HammerGiant, hammer, VoiceLines.HammerTaunt ?? BruteSounds.Taunts[0], GameManager.HammerIntro.First),
            Stomp(holder, "Hammer Giant Stomps", hammerAt, EnemyModels.HammerGiant, hammer.Attacks[0], 0.85f, GameManager.HammerIntro.Second, layout.StreetWidth),
        ];
        return (pieces, [gorillaAt, gorillaAt, hammerAt, hammerAt]);
    }

    // The brute walks down the street towards the camera, which backs away low in front of it.
    private static SceneObject Arrival(SceneObject holder, string name, Vector3 at, Func<Scene, SceneObject?, SceneObject> model, BruteClipSet clips, AudioClip voice, float seconds)
    {
        var piece = Piece(holder, name, at);
        var brute = Actor(piece, model, clips.Walk, WalkState, loop: true);
        brute.Transform.LocalPosition = new Vector3(0f, 0f, WalkFrom);
        brute.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var end = piece.CreateChild("Walk End");
        end.Transform.LocalPosition = new Vector3(0f, 0f, WalkTo);
        var route = piece.CreateChild("Route").AddComponent<WaypointHolder>(h => h.Points = [end.Transform]);
        brute.AddComponent<WaypointMover>(m => (m.Holder, m.Speed, m.AtEnd) = (route, (WalkFrom - WalkTo) / seconds, RouteEnd.Stop));
        brute.AddComponent<AudioSource>(s => s.SpatialBlend = 0f);
        brute.AddComponent<RandomVoiceOver>(v => v.voiceOvers = [voice]);
        CutsceneActorSounds.Attach(brute, isHammer: false);
        Shot(piece, brute, seconds, (startAngle: 160f, endAngle: 200f), (12f, 16f), (1.5f, 3f));
        return piece;
    }

    // The brute stands in the street and stomps: the window beside it bursts and the two soldiers there fall.
    private static SceneObject Stomp(SceneObject holder, string name, Vector3 at, Func<Scene, SceneObject?, SceneObject> model, Clip attack, float impact, float seconds, float streetWidth)
    {
        var piece = Piece(holder, name, at);
        var clip = new Clip(StompState, attack.Curves, [new ClipEvent(impact, nameof(CutScenePower.StompDamage))], attack.Length);
        var brute = Actor(piece, model, clip, StompState, loop: false);
        brute.Transform.LocalPosition = new Vector3(0f, 0f, WalkTo);
        brute.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var side = (streetWidth * 0.5f) - 0.6f;
        var glass = piece.CreateChild("Shop Window");
        glass.Transform.LocalPosition = new Vector3(side, 2.2f, WalkTo - 1f);
        Rig.Box(glass, "Pane", Vector3.Zero, new Vector3(0.12f, 3.6f, 7f), Palette.Glass);
        var shatter = glass.AddComponent<MeshShatter>(m => (m.Pieces, m.Force) = (16, 7f));
        var soldiers = new[] { Soldier(piece, new Vector3(side - 1.6f, 0f, WalkTo - 4f)), Soldier(piece, new Vector3(side - 2.8f, 0f, WalkTo - 6f)) };
        brute.AddComponent<CutScenePower>(p => (p.glassMesh, p.enemyAnims) = (shatter, soldiers));
        // The hammer giant says its line five seconds in, while it stands in the street.
        CutsceneActorSounds.Attach(brute, isHammer: name.StartsWith("Hammer", StringComparison.Ordinal));
        Shot(piece, brute, seconds, (startAngle: 215f, endAngle: 235f), (14f, 11f), (2.5f, 2f));
        return piece;
    }

    private static SceneObject Piece(SceneObject holder, string name, Vector3 at)
    {
        var piece = holder.CreateChild(name);
        piece.Transform.Position = at;
        return piece;
    }

    private static SceneObject Actor(SceneObject piece, Func<Scene, SceneObject?, SceneObject> model, Clip clip, string state, bool loop)
    {
        var brute = model(piece.Scene, piece);
        var moves = new AnimatorController(brute.Name + " Intro", [], [new AnimatorLayer("Base", state, [new AnimatorState(state, clip) { Loop = loop }])]);
        brute.AddComponent<Animator>(a => a.Controller = moves);
        return brute;
    }

    private static Animator Soldier(SceneObject piece, Vector3 at)
    {
        var soldier = EnemyModels.GunnerSoldier(piece.Scene, piece);
        soldier.Transform.LocalPosition = at;
        soldier.Transform.LocalEulerAngles = new Vector3(0f, -60f, 0f);
        var moves = HumanoidGunnerClips.Build(new HumanoidShape().HipHeight);
        var controller = new AnimatorController("Intro Soldier", [], [new AnimatorLayer("Base", "Idle",
            [new AnimatorState("Idle", moves.Idle), new AnimatorState(CutScenePower.FallState, moves.DeathBack) { Loop = false }])]);
        return soldier.AddComponent<Animator>(a => a.Controller = controller);
    }

    // A camera orbiting a little round the brute while it plays, looking up at it.
    private static void Shot(SceneObject piece, SceneObject brute, float seconds, (float startAngle, float endAngle) angle, (float From, float To) distance, (float From, float To) height)
    {
        var camera = piece.CreateChild("Intro Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => (c.Depth, c.Far, c.FieldOfView) = (-10f, 1200f, 55f));
        camera.AddComponent<CutsceneDolly>(d =>
        {
            (d.focus, d.duration, d.lookHeight) = (brute.Transform, seconds, ModelBounds.Height(brute) * 0.6f);
            (d.startAngle, d.endAngle) = angle;
            (d.startDistance, d.endDistance) = distance;
            (d.startHeight, d.endHeight) = height;
        });
    }

}
