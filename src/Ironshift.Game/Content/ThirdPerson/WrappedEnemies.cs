/*
 * Assembles the two humanoid enemies by stacking the third-person package's components on a model
 * from the game's own set. Each kind's method makes its model, has Body add the parts both share,
 * then sets its own AI distances and attack component on the same root. The clip set and the two
 * animator controllers are static, so every enemy built here shares them.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Packages.Weapons;

namespace Ironshift.Game.Content.ThirdPerson;

/// <summary>
/// The enemies the third-person package walks, as inactive templates: a heavy riot trooper who closes in with his
/// club behind a shield, and an armoured rifleman who keeps his distance and shoots.
/// </summary>
public static class WrappedEnemies
{
    public const float TrooperHealth = 200f;
    public const float RiflemanHealth = 120f;
    public const float ClubDamage = 12f;
    public const float AwarenessRange = 320f;

    /// <summary>
    /// Static initialisers run in written order: the clips need the hip height and both controllers
    /// need the clips, so moving one of these fields up would hand it a zero or a null.
    /// </summary>
    private static readonly float _hips = new HumanoidShape().HipHeight;
    private static readonly GunnerClipSet _moves = HumanoidGunnerClips.Build(_hips);
    private static readonly AnimatorController _trooperMoves = WrappedAnimator.Build("Riot Trooper", _moves.Idle, _moves.Walk, WrappedClips.Swing(), _moves.DeathFront);
    private static readonly AnimatorController _riflemanMoves = WrappedAnimator.Build("Armoured Rifleman", _moves.Idle, _moves.Walk, WrappedClips.Shot(), _moves.DeathBack);

    /// <summary>
    /// The trooper is at index 0 and the rifleman at index 1, both under the same holder.
    /// </summary>
    public static SceneObject[] Build(Scene scene, SceneObject holder, GunnerTemplates effects) =>
        [RiotTrooper(scene, holder, effects), Rifleman(scene, holder, effects)];

    public static SceneObject RiotTrooper(Scene scene, SceneObject parent, GunnerTemplates effects)
    {
        var root = EnemyModels.RiotTrooper(scene, parent);
        var wrap = Body(root, _trooperMoves, new Vector3(0.75f, 2.05f, 0.6f), TrooperHealth, effects);
        // The root must already carry a NavAgent here, since a missing one throws.
        root.GetComponent<NavAgent>()!.Speed = 3.2f;
        // StrikeDelay is the time of the swing clip's club-down key, 0.4 s, so the blow and the
        // picture stay together. The swing ends at 0.8 s, well inside the 1.8 s interval.
        root.AddComponent<CharacterAI>(ai =>
        {
            Senses(ai, eyes: 1.9f);
            (ai.CombatDistance, ai.AttackRange, ai.AttackInterval, ai.StrikeDelay) = (2.2f, 3.2f, 1.8f, WrappedClips.ClubFallsAt);
        });
        root.AddComponent<WrappedStrike>(s => (s.damage, s.hitSound) = (ClubDamage, EnemySounds.Hit));
        return wrap.Object;
    }

    public static SceneObject Rifleman(Scene scene, SceneObject parent, GunnerTemplates effects)
    {
        var root = EnemyModels.ArmouredRifleman(scene, parent);
        var wrap = Body(root, _riflemanMoves, new Vector3(0.6f, 1.85f, 0.45f), RiflemanHealth, effects);
        var gun = Humanoid.Joint(root, RigNames.RightHandPath + "/Gun");
        // A child of the gun, so the flash, the launcher and the AI's aim all follow the hand
        // through the clips.
        var muzzle = Rig.Joint(gun, "Aim_Point", new Vector3(0f, 0.03f, 0.78f));
        var flash = GunnerEffects.MuzzleFlash(muzzle, "Muzzle", 0.55f);
        var launcher = muzzle.AddComponent<Launcher>(l => (l.ProjectileTemplate, l.MuzzleSpeed, l.RateOfFire, l.Spread) = (effects.Bullet, 70f, 4f, 1.5f));
        // The launcher has to exist before this, and the weapon before the AI that is given it.
        var weapon = root.AddComponent<WeaponController>(w => w.Launchers = [launcher]);
        root.AddComponent<CharacterAI>(ai =>
        {
            Senses(ai, eyes: 1.6f);
            (ai.CombatDistance, ai.AttackRange, ai.AttackInterval) = (14f, 18f, 0.8f);
            (ai.Weapon, ai.Aim) = (weapon, muzzle.Transform);
        });
        root.AddComponent<WrappedShot>(s => (s.muzzleFlash, s.fireSound) = (flash, EnemySounds.Shot));
        return wrap.Object;
    }

    // Both kinds: the gunners' body parts, the package's health, and the wrap that reports their deaths.
    private static EnemyControllerWrap Body(SceneObject root, AnimatorController moves, Vector3 hitBox, float health, GunnerTemplates effects)
    {
        GunnerBuilder.Body(root, Vector3.Zero, 0f, moves, hitBox, RigNames.HeadPath, 0.17f);
        root.AddComponent<CharacterHealth>(h => h.MaxHealth = health);
        // Health goes to both the package's component and the wrap, and the two must start equal.
        return root.AddComponent<EnemyControllerWrap>(w =>
        {
            (w.c_Health, w.maxHealth) = (health, health);
            // The bar hangs 0.4 above the hit box's height: 2.45 for the trooper, 2.25 for the
            // rifleman.
            w.Health_Bar = GunnerEffects.HealthBar(root, hitBox.Y + 0.4f);
            w.death_sound = EnemySounds.Death;
            w.explosion = effects.DeathBurst;
            w.explosionPoint = Humanoid.Joint(root, RigNames.TorsoPath).Transform;
        });
    }

    /// <summary>
    /// Only eye height differs between the kinds. LoseRange works out at 320 + 50 = 370, which
    /// keeps a margin between noticing the player and giving up.
    /// </summary>
    private static void Senses(CharacterAI ai, float eyes)
    {
        ai.TargetTag = Tags.Player;
        // They hear the fighting across the whole spawning ring, so they come to the robot as the gunners do.
        (ai.SightRange, ai.AwarenessRange, ai.LoseRange, ai.FieldOfView, ai.EyeHeight) = (40f, AwarenessRange, AwarenessRange + 50f, 140f, eyes);
        (ai.PatrolRadius, ai.PatrolPause) = (10f, 3f);
    }
}
