using Ironshift.Platform.Core;

namespace Ironshift.Game.Frontend;

/// <summary>Remembers that its panel has been open during this visit to the screen, so an automatic opening happens once.</summary>
public sealed class OpenedThisVisit : Behaviour
{
    public bool opened;

    protected override void OnEnable() => opened = true;
}
