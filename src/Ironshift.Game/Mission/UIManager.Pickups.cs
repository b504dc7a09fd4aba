using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The gem and missile pickups: their counts in the progress store and the messages that report them.</summary>
public sealed partial class UIManager
{
    public const float PickupDelay = 0.2f;
    public const int GemsPerPickup = 5;
    public const int MissilesToUnlock = 6;
    public const int MissileReminderTarget = 10;

    public SceneObject? dimpond_pickup_message;
    public Text? dimond_text;
    public SceneObject? missile_pickup_message;
    public Text? missile_text;
    public SceneObject? all_missile_messages;
    public Text? currentDimond;
    public int total_dimonds;
    public int total_missile;

    /// <summary>A gem pickup: five more gems, the gem count refreshed and "+5" shown for 2 seconds.</summary>
    public void show_dimond_messages() => StartSequence(GemPickup());

    /// <summary>A missile pickup: one more towards the missile, and how many are still needed.</summary>
    public void show_missile_messages() => StartSequence(MissilePickup());

    /// <summary>Reminds the player how many missile pickups are left.</summary>
    public void show_missileMessage() => StartSequence(MissileReminder());

    private IEnumerator<Wait> GemPickup()
    {
        yield return Wait.Seconds(PickupDelay);
        dimpond_pickup_message?.SetActive(true);
        total_dimonds = Wallet.AddGems(Store, GemsPerPickup);
        ShowGems();
        Write(dimond_text, "+" + Number(GemsPerPickup));
        yield return Wait.Seconds(MessageSeconds);
        dimpond_pickup_message?.SetActive(false);
    }

    private IEnumerator<Wait> MissilePickup()
    {
        yield return Wait.Seconds(PickupDelay);
        total_missile = Wallet.AddMissiles(Store, 1);
        missile_pickup_message?.SetActive(true);
        if (total_missile < MissilesToUnlock)
        {
            SetMissileText(MissilesToUnlock - total_missile);
        }
        else
        {
            Write(missile_text, "Congratulations Missile Are unlocked");
            all_missile_messages?.SetActive(false);
        }
        yield return Wait.Seconds(MessageSeconds);
        missile_pickup_message?.SetActive(false);
    }

    private IEnumerator<Wait> MissileReminder()
    {
        yield return Wait.Seconds(PickupDelay);
        missile_pickup_message?.SetActive(true);
        SetMissileText(MissileReminderTarget - Wallet.Missiles(Store));
        yield return Wait.Seconds(MessageSeconds);
        missile_pickup_message?.SetActive(false);
    }

    private void SetMissileText(int left)
    {
        Write(missile_text, "Collect " + Number(left) + " More To Unlock Missile");
    }
}
