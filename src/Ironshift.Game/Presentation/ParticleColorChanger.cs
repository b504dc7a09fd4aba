using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

public sealed class ParticleColorChanger : Behaviour
{
    private static readonly HostStatic<ParticleColorChanger> _instance = new();

    public static ParticleColorChanger? instance { get => _instance.Value; set => _instance.Value = value; }

    public void ChangeColor()
    {
    }
}
