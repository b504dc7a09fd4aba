using Ironshift.Platform.Core;

namespace Ironshift.Game.Player.Flight;

/// <summary>Animation events show and hide the landing effect.</summary>
public sealed class PlayLandEffect : Behaviour
{
    public SceneObject? landEff;

    public void TurnOnLandEff() => landEff?.SetActive(true);

    public void TurnOffLandEff() => landEff?.SetActive(false);
}
