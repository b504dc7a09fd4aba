/*
 * Copies the state of the robot selection into the labels, rating bars and dots on each update, so
 * nothing has to notify it when the shown robot, its ownership or the coins change. Names and
 * ratings come from RobotCatalog, prices from the selection and coins from the store. The purchase
 * panels' texts are rewritten in the same pass, ready for whichever panel opens.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Shows the shown robot's name, line, ratings, ownership and place in the row, and words the purchase panels for it.</summary>
public sealed class RobotInfoView : Behaviour
{
    public CharacterSelection? selection;
    public Text? robotName;
    public Text? robotLine;
    public Text? status;
    public List<Image> ratings = [];
    public List<Image> dots = [];
    public Text? confirmMessage;
    public Text? congratsMessage;
    public Text? notEnoughMessage;

    protected override void OnUpdate()
    {
        if (selection is null)
            return;
        // Keeps the counter inside the catalogue, so a value past either end shows the first or
        // last robot.
        var index = Math.Clamp(selection.GunCounter, 0, RobotCatalog.Robots.Count - 1);
        var robot = RobotCatalog.Robots[index];
        // The price list starts at robot 1: robot 2 reads robotPrices[1]. Robot 0, or a robot past
        // the list's end, counts as 0 coins.
        var price = index >= 1 && index <= selection.robotPrices.Count ? selection.robotPrices[index - 1] : 0;
        var owned = selection.ShownRobotOwned;
        Set(robotName, robot.Name, robot.Accent);
        Set(robotLine, robot.Line, null);
        Set(status, owned ? "OWNED" : "LOCKED", owned ? Theme.Green : Theme.Red);
        int[] values = [robot.Power, robot.Speed, robot.Armour];
        for (var i = 0; i < ratings.Count && i < values.Length; i++)
        {
            // Ratings are out of 10, so a power of 7 fills 0.7 of the bar.
            ratings[i].FillAmount = values[i] / 10f;
            ratings[i].Color = robot.Accent;
        }
        for (var i = 0; i < dots.Count; i++)
            dots[i].Color = i == index ? robot.Accent : Theme.Panel.Rim;
        var coins = Wallet.Coins(Store);
        Set(confirmMessage, $"Buy {robot.Name} for {Number(price)} coins?", null);
        Set(congratsMessage, $"{robot.Name} is yours. Take it into battle!", null);
        // At a price of 6,000 with 4,500 coins the text asks for 1,500 more; Math.Max holds it at
        // 0 once the coins are enough.
        Set(notEnoughMessage, owned
            ? $"{robot.Name} is already yours."
            : $"You need {Number(Math.Max(price - coins, 0))} more coins. Win missions to earn them, or watch a video to unlock {robot.Name} now.", null);
    }

    private static string Number(int value) => Amounts.Text(value);

    /// <summary>
    /// A label that was not assigned is skipped, and a null colour leaves the text's present colour
    /// alone.
    /// </summary>
    private static void Set(Text? text, string content, Colour? colour)
    {
        if (text is null)
            return;
        text.Content = content;
        if (colour is { } c)
            text.Color = c;
    }
}
