/*
 * Reads the progress store and switches HUD elements to match it. ShowPowerUps goes by the current
 * mode's own counter, while ApplyCareerProgress goes by LevelsDone and also writes the title. Both
 * only open things, so a lower count does not lock a control again. ShowGems is also called by
 * GemPickup once the new gems are stored.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>What the HUD opens by progress: power-ups by mode, the gem count, the power buttons and the title.</summary>
public sealed partial class UIManager
{
    public SceneObject[] powerUps = [];
    public Button? robot_Btn_magicBall;
    public Button? robot_btn_kick;
    public Button? robot_btn_kick2;
    public Button? robot_btn_kick3;
    public SceneObject? robot_Btn_magicBall_dumy;
    public SceneObject? robot_Btn_magicBall_dumy2;
    public SceneObject? robot_Btn_magicBall_dumy3;
    public SceneObject? robot_btn_kick_dumy;
    public Text? currentRank;

    /// <summary>The player's title for a number of career levels done.</summary>
    public static string TitleFor(int levelsDone) => levelsDone switch
    {
        >= 11 => "Ballistic",
        >= 7 => "Heroistic",
        >= 3 => "Advanced",
        _ => "Beginner",
    };

    private void ShowPowerUps()
    {
        var rules = GameManager.Rules;
        // PowerUpSlots yields indexes into powerUps; one past the end of the array is skipped, so
        // a scene may wire fewer slots.
        foreach (var slot in rules.PowerUpSlots(Store.GetInt(StoreKeys.LevelsDoneOf(rules.Mode))))
        {
            if (slot < powerUps.Length)
                powerUps[slot].SetActive(true);
        }
    }

    private void ShowGems()
    {
        Write(currentDimond, Number(Wallet.Gems(Store)));
    }

    // Below three levels the buttons stay as the scene placed them: locked.
    private void ApplyCareerProgress()
    {
        var done = Store.GetInt(StoreKeys.LevelsDone);
        // The thresholds add up: at 3 only this block runs, at 4 both do.
        if (done >= 3)
        {
            SetInteractable(robot_Btn_magicBall);
            robot_btn_kick_dumy?.SetActive(false);
        }
        if (done >= 4)
        {
            SetInteractable(robot_btn_kick);
            SetInteractable(robot_btn_kick2);
            SetInteractable(robot_btn_kick3);
            robot_Btn_magicBall_dumy?.SetActive(false);
            robot_Btn_magicBall_dumy2?.SetActive(false);
            robot_Btn_magicBall_dumy3?.SetActive(false);
        }
        // TitleFor tests from the top down, so 8 misses 11, matches 7 and gives "Heroistic".
        Write(currentRank, TitleFor(done));
    }

    private static void SetInteractable(Button? button)
    {
        if (button is not null)
            button.Interactable = true;
    }
}
