namespace Ironshift.Platform.Core;

/// <summary>A service that serves one scene (physics world, navigation surface) and takes part in its frame.</summary>
public interface ISceneSystem : IDisposable
{
    /// <summary>Called once, when the scene first asks for the system.</summary>
    void Attach(Scene scene);

    /// <summary>After the behaviours' physics steps, once per fixed step.</summary>
    void PhysicsStep(float stepSeconds)
    {
    }

    /// <summary>After the late callbacks, before drawing.</summary>
    void LateFrame()
    {
    }
}
