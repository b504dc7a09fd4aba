using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The drone reminder: while drones are in the air, a message shows and the drone button pops every 40 seconds.</summary>
public sealed partial class UIManager
{
    public const string DroneTag = "DroneCount";
    public const float DroneReminderSeconds = 40f;
    public const string ButtonPop = "buttonPop";

    public int drons;
    public bool droneAir;
    public SceneObject? btn_drone_covert;

    /// <summary>Starts the reminder when drones are about and stops it once the last one is gone.</summary>
    public void countDrone()
    {
        drons = Scenes.FindAllWithTag(DroneTag).Count;
        if (drons == 0)
        {
            drone_message?.SetActive(false);
            droneAir = false;
            CancelSchedule(nameof(DroneinAir));
            return;
        }
        if (IsScheduled(nameof(DroneinAir)))
            return;
        ScheduleRepeating(nameof(DroneinAir), DroneReminderSeconds, DroneReminderSeconds);
        droneAir = true;
    }

    public void DroneinAir()
    {
        drone_message?.SetActive(true);
        DroneButton()?.SetBool(ButtonPop, true);
        Schedule(nameof(HideDroneMessage), MessageSeconds);
        Schedule(nameof(EndDronePop), 4f);
    }

    public void HideDroneMessage() => drone_message?.SetActive(false);

    public void EndDronePop() => DroneButton()?.SetBool(ButtonPop, false);

    private Animator? DroneButton() => btn_drone_covert?.GetComponent<Animator>();
}
