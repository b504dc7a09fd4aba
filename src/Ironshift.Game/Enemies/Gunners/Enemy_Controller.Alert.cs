using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>The detection volume's alert: after a short wait the gunner runs to a new spot near the player.</summary>
public sealed partial class Enemy_Controller
{
    /// <summary>How far from the picked spot the surface may be and still count.</summary>
    public const float AlertSampleDistance = 25f;

    /// <summary>Unreachable spots tried in a row before the gunner gives up moving and fights where it stands.</summary>
    public const int MaxPositionRetries = 8;

    /// <summary>Longest run to the new spot before the gunner may shoot again.</summary>
    public const float MaxRunSeconds = 4f;

    public float Change_P_T;
    public System.Numerics.Vector3 randomPoint;
    public System.Numerics.Vector3 hit;

    public void Alert_Enemy()
    {
        StopRoutines();
        Stop_All_Anims();
        Alert = true;
        E_Anim?.SetInteger(GunnerParameters.AlertNo, Random.Range(0, 3));
        E_Anim?.SetTrigger(GunnerParameters.Alert);
        Change_P_T = Random.Range(1, 4);
        if (Player is not null)
            StartSequence(Alert_Postion_Change());
    }

    public void Stop_Enemies()
    {
        if (!Alert)
            return;
        Alert = false;
        Muzzle?.SetActive(false);
        StopRoutines();
        Stop_All_Anims();
        Player = Scene.FindWithTag(Tags.Player);
        RestartPatrol();
        NMP = new Platform.Navigation.NavPath();
        Movement_T = Random.Range(2f, 4f);
    }

    // A spot the agent cannot reach is picked afresh on the next frame, a bounded number of times: a gunner boxed
    // in by the crowd or cut off from the player would otherwise search every frame for the rest of the mission.
    private IEnumerator<Wait> Alert_Postion_Change()
    {
        for (var attempt = 0; attempt < MaxPositionRetries; attempt++)
        {
            isShooting = false;
            yield return Change_P_T > 0f ? Wait.Seconds(Change_P_T) : Wait.NextFrame;
            if (Player is not null)
                randomPoint = Player.Transform.Position + (Random.InsideUnitSphere() * range);
            if (E_Nav is not { IsActiveAndEnabled: true } agent)
                yield break;
            if (!agent.Surface.SamplePosition(randomPoint, AlertSampleDistance, out hit) || Death)
                yield break;
            if (agent.Surface.CalculatePath(agent.NextPosition, hit, NMP) && NMP.Status == Platform.Navigation.NavPathStatus.Complete
                && agent.PathStatus == Platform.Navigation.NavPathStatus.Complete)
            {
                agent.StoppingDistance = SpotStoppingDistance;
                agent.SetDestination(hit);
                Stop_All_Anims();
                E_Anim?.SetBool(GunnerParameters.Run, true);
                // Once there it fights again; left alone it would hold its fire until the next hit.
                yield return Wait.Seconds(MathF.Min(MaxRunSeconds, agent.RemainingDistance / MathF.Max(1f, agent.Speed)));
                isShooting = true;
                yield break;
            }
            Change_P_T = 0f;
            Stop_All_Anims();
            agent.ResetPath();
            E_Anim?.SetBool(GunnerParameters.Aim, true);
        }
        Log.Debug($"Gunner '{Object.Path}' found no reachable spot near the player; it fights where it stands.");
        isShooting = true;
    }
}
