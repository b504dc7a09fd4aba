/*
 * Works out each achievement's state from the progress store, shows it on the claim buttons, and
 * pays prizes. StateOf keeps no state of its own: it derives the answer from a claimed flag and a
 * levels-done counter. checkForRewards paints the buttons from it at start and after a claim, and
 * ClaimAchievement asks it again before paying.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The nine achievements, each earned by a number of completed levels in one mode, each paying its coin prize
/// once when its claim button is pressed.
/// </summary>
public sealed class AchievementsManager : Behaviour
{
    /// <summary>The levels-done counter and the count that earn each achievement, by achievement number.</summary>
    public static readonly IReadOnlyList<(string Counter, int AtLeast)> Conditions =
    [
        (StoreKeys.LevelsDone, 2),
        (StoreKeys.LevelsDoneM6, 2),
        (StoreKeys.LevelsDoneM4, 2),
        (StoreKeys.LevelsDoneM5, 2),
        (StoreKeys.LevelsDone, 2),
        (StoreKeys.LevelsDone, 5),
        (StoreKeys.LevelsDoneM6, 1),
        (StoreKeys.LevelsDoneM6, 2),
        (StoreKeys.LevelsDoneM4, 1),
    ];

    public List<Button> claimButton = [];
    public List<int> claimCash = [];
    public Picture? claimUnavailable;
    public Picture? claimAvailable;
    public Picture? claimed;

    public static AchievementState StateOf(ProgressStore store, int achievementNo)
    {
        // The flag is tested before the counter, so a paid achievement reads as Claimed whatever
        // the counter says.
        if (store.GetInt(StoreKeys.Achievement(achievementNo)) == 1)
            return AchievementState.Claimed;
        // The index must lie within Conditions, which callers check first. Achievement 5 needs
        // LevelsDone at 5, so a counter of 4 gives Unavailable and 5 gives Available.
        var (counter, atLeast) = Conditions[achievementNo];
        return store.GetInt(counter) >= atLeast ? AchievementState.Available : AchievementState.Unavailable;
    }

    protected override void OnStart() => checkForRewards();

    public void checkForRewards()
    {
        // Stops at the shorter list, so a screen with fewer buttons than conditions still works.
        for (var n = 0; n < Conditions.Count && n < claimButton.Count; n++)
        {
            var button = claimButton[n];
            var state = StateOf(Store, n);
            button.Interactable = state == AchievementState.Available;
            if (button.GetComponent<Image>() is { } image)
            {
                image.Picture = state switch
                {
                    AchievementState.Available => claimAvailable,
                    AchievementState.Claimed => claimed,
                    _ => claimUnavailable,
                };
            }
        }
    }

    public void ClaimAchievement(int achievementNo)
    {
        // The range test has to come before StateOf, which indexes Conditions directly.
        if (achievementNo < 0 || achievementNo >= Conditions.Count || StateOf(Store, achievementNo) != AchievementState.Available)
            return;
        // An achievement with no entry in claimCash pays 0 but is still marked as claimed.
        var prize = achievementNo < claimCash.Count ? claimCash[achievementNo] : 0;
        if (CoinsManager.Instance.Exists())
            CoinsManager.Instance.updateCoins(prize);
        else
            Wallet.AddCoins(Store, prize);
        // Stored before the refresh, so that checkForRewards already finds this achievement
        // claimed and disables its button.
        Store.SetInt(StoreKeys.Achievement(achievementNo), 1);
        checkForRewards();
    }
}
