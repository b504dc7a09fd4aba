using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>
/// A panel of level buttons for the mode-and-level screen. Each button: child 0 its number, child 1 the lock icon,
/// child 2 the "LEVEL n" label, child 3 the selection marker, and on ranked lists child 4 the rank badge.
/// Buttons start locked; the screen opens them by the mode's counter.
/// </summary>
public static class LevelGrid
{
    public const int Columns = 10;
    public const float ButtonWidth = 98f;
    public const float ButtonHeight = 112f;
    public const float Gap = 10f;

    /// <summary>Builds the grid; <paramref name="onLocked"/> answers a click on a level still locked.</summary>
    public static (SceneObject Panel, List<Button> Buttons) Build(SceneObject parent, string name, int count, Action<int> onLevel, Action<int> onLocked, List<SceneObject>? rankBadges = null)
    {
        var rows = (count + Columns - 1) / Columns;
        var width = (Columns * (ButtonWidth + Gap)) + Gap;
        var height = (rows * (ButtonHeight + Gap)) + Gap;
        var panel = Widgets.Panel(parent, name, (Widgets.Width - width) / 2f, 140f, width, height, Theme.Panel, 20f).Object;
        var buttons = new List<Button>();
        for (var i = 0; i < count; i++)
        {
            var x = Gap + (i % Columns * (ButtonWidth + Gap));
            var y = Gap + (i / Columns * (ButtonHeight + Gap));
            buttons.Add(LevelButton(panel, i, x, y, onLevel, onLocked, rankBadges));
        }
        return (panel, buttons);
    }

    private static Button LevelButton(SceneObject panel, int index, float x, float y, Action<int> onLevel, Action<int> onLocked, List<SceneObject>? rankBadges)
    {
        var no = index + 1;
        var button = Widgets.Button(panel, $"Level{no}", "", x, y, ButtonWidth, ButtonHeight, Theme.Card, () => onLevel(no), 40f);
        button.Interactable = false;
        var number = button.Object.Find("Text")!;
        number.Name = "Number";
        number.GetComponent<RectTransform>()!.SetTopLeft(0f, 6f, ButtonWidth, 66f);
        number.GetComponent<Text>()!.Content = no.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var lockIcon = UiBuilder.Panel(button.Object, "Lock", 0f, 0f, ButtonWidth, ButtonHeight);
        lockIcon.AddComponent<Image>(i => i.Picture = Pictures.Rounded(new ButtonStyle(Colour.FromHex("#0A1224"), Colour.FromHex("#050A16"), Colour.FromHex("#4A5466")), ButtonWidth, ButtonHeight, 16f));
        // The cover takes the click the locked button under it cannot, and says what opens the level.
        lockIcon.AddComponent<Button>(b => b.OnClick = () => onLocked(no));
        ModeCards.Padlock(lockIcon, (ButtonWidth / 2f) - 18f, 22f, 36f);
        Widgets.Label(button.Object, "Label", "", 0f, 74f, ButtonWidth, 28f, 15f, TextAlignment.MiddleCenter, Theme.MutedText);
        var marker = UiBuilder.Image(button.Object, "Selected", -5f, -5f, ButtonWidth + 10f, ButtonHeight + 10f, Colour.White);
        marker.Picture = Pictures.Rounded(new ButtonStyle(Colour.Clear, Colour.Clear, Theme.Accent), ButtonWidth + 10f, ButtonHeight + 10f, 18f, 4f);
        marker.RaycastTarget = false;
        marker.Object.SetActive(false);
        if (rankBadges is not null)
            rankBadges.Add(RankBadge(button.Object, index));
        return button;
    }

    private static SceneObject RankBadge(SceneObject button, int index)
    {
        var badge = Widgets.Panel(button, "Rank", ButtonWidth - 46f, -10f, 54f, 30f, Theme.Primary, 15f).Object;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var text = Widgets.Label(badge, "Text", "", 0f, 0f, 54f, 30f, 17f, TextAlignment.MiddleCenter);
        badge.AddComponent<LevelRankBadge>(b =>
        {
            b.levelIndex = index;
            b.rankText = text;
        });
        badge.SetActive(false);
        return badge;
    }
}
