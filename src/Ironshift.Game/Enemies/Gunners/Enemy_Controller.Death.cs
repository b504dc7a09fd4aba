/*
 * Ends a gunner's life in two layers. Died, which Damage calls once health runs out, halts the
 * agent, timed sequences and animations on every call, while the Death flag lets the sound, crowd
 * count, kill report and effect happen once. ReportKill then picks one route: open-world cash, or
 * what the mode's rules ask of the mission.
 */
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>The gunner's death: the fall, the kill or points report its mode asks for, the effect, and removal.</summary>
public sealed partial class Enemy_Controller
{
    public const float RemovalSeconds = 1f;
    public const int SoldierPoints = 150;
    public const int DroidPoints = 50;

    public override void Died()
    {
        Health = 0f;
        if (E_Nav is not null)
            E_Nav.Enabled = false;
        Muzzle?.SetActive(false);
        // Sequences stop before the animations are cleared, so a pending flinch or reload cannot
        // resume shooting on a falling body.
        StopRoutines();
        Stop_All_Anims();
        E_Anim?.SetInteger(GunnerParameters.Death_No, Random.Range(0, 6));
        // Stop_All_Anims does not clear this switch, so it survives a repeat call.
        E_Anim?.SetBool(GunnerParameters.Death, true);
        if (GetComponentOnOrBelow<BoxCollider>() is { } body)
            body.Enabled = false;
        // Damage does not check Death, so a further hit on the falling body comes back here and
        // must not pay twice.
        if (!Death)
        {
            Play(death_sound);
            AIContoller.manager?.EnemyGone();
            ReportKill();
            if (!voPlayed)
            {
                PlayVO();
                voPlayed = true;
            }
            if (Head?.GetComponent<SphereCollider>() is { } head)
                head.Enabled = false;
            if (destroyParticle is not null)
                Spawn(destroyParticle, Head?.Transform.Position ?? Transform.Position, System.Numerics.Quaternion.Identity);
            Death = true;
        }
        Remove(Object, RemovalSeconds);
    }

    /// <summary>Asks for a comment on the kill, said a second later.</summary>
    public void PlayVO() => VoiceOverHandler.CommentOnKill();

    private void ReportKill()
    {
        // An absent HUD becomes null, so the calls below skip it and the mission still counts the
        // kill.
        var hud = UIManager.instance.Exists() ? UIManager.instance : null;
        if (OpenWorld)
        {
            hud?.AddToReward(GameManager.KillCash);
            hud?.show_message_Function(hud.enemy_skill, 0.2f);
            return;
        }
        if (!GameManager.instance.Exists())
            return;
        var mission = GameManager.instance;
        // In the battle zone only the population's own (open-world) gunners pay; a placed one reports nothing.
        switch (GameManager.Rules.EnemyReport)
        {
            case EnemyReport.Kill:
                mission.showEnemyRobot();
                mission.killingGangstarCount();
                break;
            case EnemyReport.Points:
                var points = isDroid ? DroidPoints : SoldierPoints;
                mission.AddPoints(points);
                hud?.AddCash(points);
                hud?.ShowPoints(points);
                PointsHandler.instance?.UpdatePointsText();
                // The win test comes after the points are added, so a droid's 50 can complete the
                // target.
                mission.CheckGameOver();
                break;
        }
    }
}
