using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Player;

/// <summary>The third-person character's sprint button: held, the character moves half as fast again and its stride keeps up.</summary>
public sealed class Runfast : Behaviour
{
    public const float MoveSpeed = 1.5f;
    public const float AnimationSpeed = 1.6f;

    private static readonly HostStatic<Runfast> _instance = new(releasedWithObject: true);

    public static Runfast? instance { get => _instance.Value; set => _instance.Value = value; }

    protected override void OnCreate() => instance = this;

    public void mouseDown() => Set(MoveSpeed, AnimationSpeed);

    public void mouseUp() => Set(1f, 1f);

    private void Set(float move, float animation)
    {
        if (GetComponent<ThirdPersonController>() is { } character)
            (character.MoveSpeedMultiplier, character.AnimationSpeedMultiplier) = (move, animation);
    }
}
