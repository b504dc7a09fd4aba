using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>Mission cash: every amount is paid into the coin balance the moment it is earned.</summary>
public sealed partial class UIManager
{
    public const float PopupSeconds = 2f;
    public const float PointsPopupSeconds = 1.5f;

    public int inGameCashCount;
    public bool isLvComplete;
    public Text? currentScore;
    public Text? LevelReward;
    public Text? earnedCashText;
    public SceneObject? popReward;

    /// <summary>The completion bonus of the mode being played.</summary>
    public static int CompletionBonus => GameManager.Mode == 1 ? 1000 : 300;

    /// <summary>Mission cash with its pop-up.</summary>
    public void AddToReward(int amount)
    {
        Pay(amount);
        Popup("+ " + amount.ToString(CultureInfo.InvariantCulture), PopupSeconds);
    }

    /// <summary>Mission cash without a pop-up.</summary>
    public void AddCash(int amount) => Pay(amount);

    /// <summary>A points pop-up; pays nothing.</summary>
    public void ShowPoints(int amount)
    {
        Popup("+ " + amount.ToString(CultureInfo.InvariantCulture), PointsPopupSeconds);
        ShowCash();
    }

    public void ShowCash()
    {
        SetText(currentScore, inGameCashCount);
        SetText(LevelReward, CompletionBonus);
        SetText(earnedCashText, inGameCashCount - CompletionBonus);
    }

    /// <summary>The cash texts as the HUD starts.</summary>
    public void ShowCashStart() => ShowCash();

    public void DisablePopupReward() => popReward?.SetActive(false);

    private void Pay(int amount)
    {
        inGameCashCount += amount;
        Store.SetInt(StoreKeys.LevelPoints, Store.GetInt(StoreKeys.LevelPoints) + amount);
        ShowCash();
    }

    private void Popup(string text, float seconds)
    {
        if (popReward is null)
            return;
        if (popReward.GetComponentOnOrBelow<Text>(includeInactive: true) is { } label)
            label.Content = text;
        popReward.SetActive(true);
        CancelSchedule(nameof(DisablePopupReward));
        Schedule(nameof(DisablePopupReward), seconds);
    }

    private static void SetText(Text? target, int value)
    {
        if (target is not null)
            target.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
