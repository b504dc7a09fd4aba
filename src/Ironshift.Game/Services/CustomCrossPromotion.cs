using Ironshift.Platform.Core;
using Ironshift.Platform.Services;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Services;

/// <summary>A button that opens another game's store page (the address is a setting).</summary>
public sealed class CustomCrossPromotion : Behaviour
{
    public string link_ = "";

    protected override void OnStart()
    {
        if (GetComponent<Button>() is { } button)
            button.OnClick += LoadLink;
    }

    public void LoadLink() => Device.Of(Host).OpenAddress(link_);
}
