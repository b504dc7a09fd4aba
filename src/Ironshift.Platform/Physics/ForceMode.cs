namespace Ironshift.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its amount.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over one physics step; mass matters.</summary>
    Force,

    /// <summary>An acceleration over one physics step; mass does not matter.</summary>
    Acceleration,

    /// <summary>An instant change of momentum; mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity; mass does not matter.</summary>
    VelocityChange,
}
