using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player;

/// <summary>One of the robot's numbered powers, as a robot's scene sets it up.</summary>
public sealed class Power
{
    public const float DefaultDuration = 2f;

    [Optional("a power may strike without an effect")]
    public SceneObject? particleTemplate;

    [Optional("only power 2 strikes twice")]
    public SceneObject? secondParticle;

    [Optional("without a point the effects spawn at the robot")]
    public Transform? powerPoint;

    public float powerRadius;

    /// <summary>The wind-up, seconds; the sequence's later waits follow from it.</summary>
    public float PowerActivationDuration = DefaultDuration;

    public bool projecticleBased;

    [Optional("a power may be silent")]
    public AudioClip? audioClip;

    public SceneObject[] inHandPowers = [];

    public bool powerEventSet;
}
