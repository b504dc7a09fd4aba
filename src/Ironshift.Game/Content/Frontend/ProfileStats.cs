/*
 * Lays out one card per entry of the row table and leaves the number to a StoreValueText
 * component, which gets the store key and the text to fill. No value is read from the store here,
 * so the label shows "0" until that component changes it.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The profile's stats tab: the player's totals from the progress store.</summary>
public static class ProfileStats
{
    /// <summary>
    /// Table order is display order. Rows are 60 units apart from y 160, so the sixth starts at 160
    /// + 5 * 60 = 460 and ends at 510.
    /// </summary>
    private static readonly (string Label, string Key)[] _rows =
    [
        ("Career levels done", StoreKeys.LevelsDone),
        ("Enemies destroyed", StoreKeys.TotalKills),
        ("Times defeated", StoreKeys.TotalDeaths),
        ("Mission cash earned", StoreKeys.CashReward),
        ("Coins", StoreKeys.LevelPoints),
        ("Gems", StoreKeys.Total_Dimond),
    ];

    public static void Build(SceneObject panel)
    {
        for (var i = 0; i < _rows.Length; i++)
        {
            var y = 160f + (i * 60f);
            var row = Widgets.Panel(panel, $"Row{i}", 60f, y, 780f, 50f, Theme.Card, 14f).Object;
            Widgets.Label(row, "Label", _rows[i].Label, 24f, 0f, 500f, 50f, 22f, TextAlignment.MiddleLeft, Theme.MutedText);
            var value = Widgets.Label(row, "Value", "0", 520f, 0f, 236f, 50f, 24f, TextAlignment.MiddleRight);
            var key = _rows[i].Key;
            row.AddComponent<StoreValueText>(s =>
            {
                s.key = key;
                s.text = value;
            });
        }
    }
}
