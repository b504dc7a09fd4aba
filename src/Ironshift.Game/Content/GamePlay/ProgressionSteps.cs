using Ironshift.Game.Content.Frontend;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The win screen's progression steps: step i is shown after a career win with i levels done before it, and step
/// 9 + i after a mines-and-missiles win with i of its levels done. Each has a caption, a reward picture and how full
/// the bar is, in percent.
/// </summary>
public static class ProgressionSteps
{
    public const int IconSize = 72;

    public static IReadOnlyList<(string Caption, Func<Picture> Reward, float Percent)> All { get; } =
    [
        ("Racing car unlocks at level 2", Gift, 50f),
        ("Racing car unlocked! Energy ball at level 3", Gift, 100f),
        ("Energy ball unlocked! Kick power at level 4", Star, 100f),
        ("Kick power unlocked! The jet joins at level 5", Star, 100f),
        ("Jet and Last Robot Standing unlocked!", Trophy, 100f),
        ("Reach level 7 for the Heroistic title", Medal, 86f),
        ("Heroistic title earned! Ballistic at level 11", Medal, 100f),
        ("Ballistic title at level 11: keep going", Medal, 73f),
        ("Ballistic title at level 11: almost there", Medal, 82f),
        ("Power-ups open in mines and missiles; zombies after 5 wins", Gift, 20f),
        ("Zombie mode: 3 more mines-and-missiles wins", Lock, 40f),
        ("Zombie mode: 2 more mines-and-missiles wins", Lock, 60f),
        ("Zombie mode: one more mines-and-missiles win", Lock, 80f),
        ("Zombie mode unlocked!", Trophy, 100f),
        ("Every mode is open: chase the top ranks", Trophy, 100f),
    ];

    private static Picture Gift() => Icons.Gift(IconSize, Theme.Accent, Theme.Gold);

    private static Picture Star() => Icons.Star(IconSize, Theme.Gold);

    private static Picture Trophy() => Icons.Trophy(IconSize, Theme.Gold);

    private static Picture Medal() => Icons.Star(IconSize, Theme.Cyan);

    private static Picture Lock() => Icons.Lock(IconSize, Theme.MutedText);
}
