/*
 * Wires each slot's claim button once at creation, then polls TimedRewards every frame and
 * rewrites the widgets, so a claim shows without listening to PrizeClaimed.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Game.Packages.DailyRewards;

/// <summary>The timed-rewards panel: shows each prize's countdown and lets a ready prize be claimed.</summary>
public sealed class TimedRewardsView : Behaviour
{
    public const string ReadyText = "READY!";

    public List<TimedPrizeSlot> Slots = [];

    public Colour ReadyColour = Colour.White;

    public Colour WaitingColour = Colour.Grey;

    protected override void OnCreate()
    {
        foreach (var slot in Slots)
        {
            // The click keeps this copy, so a later change of slot.Index would move the display
            // but not the claim.
            var index = slot.Index;
            if (slot.Claim is not null)
                slot.Claim.OnClick = () => TimedRewards.Instance?.ClaimPrize(index);
        }
    }

    protected override void OnUpdate()
    {
        if (TimedRewards.Instance is not { } rewards)
            return;
        foreach (var slot in Slots)
        {
            var ready = rewards.CanClaim(slot.Index);
            if (slot.Claim is not null)
                slot.Claim.Interactable = ready;
            if (slot.Face is not null)
                slot.Face.Color = ready ? ReadyColour : WaitingColour;
            // Format counts whole hours past a day, so 26 h 3 min 5 s reads 26:03:05. An index
            // outside Prizes is never ready and shows 0:00:00.
            if (slot.Timer is not null)
                slot.Timer.Content = ready ? ReadyText : Format(rewards.TimeUntilReady(slot.Index));
        }
    }

    /// <summary>"h:mm:ss" of a wait.</summary>
    public static string Format(TimeSpan wait) =>
        $"{(int)wait.TotalHours}:{wait.Minutes:00}:{wait.Seconds:00}";
}
