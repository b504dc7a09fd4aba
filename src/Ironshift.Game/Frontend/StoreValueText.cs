using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>Shows a stored number (coins, gems) and follows it as purchases change it.</summary>
public sealed class StoreValueText : Behaviour
{
    public string key = "";
    public Text? text;

    private int? _shown;

    protected override void OnUpdate()
    {
        var value = Store.GetInt(key);
        if (value == _shown || text is null)
            return;
        _shown = value;
        text.Content = Amounts.Text(value);
    }
}
