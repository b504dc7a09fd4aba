using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

public sealed class ParticleColorChanger : Behaviour
{
    public static ParticleColorChanger? instance;

    public void ChangeColor()
    {
    }
}
