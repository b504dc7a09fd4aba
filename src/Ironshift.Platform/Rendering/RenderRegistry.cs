using System.Runtime.CompilerServices;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>
/// Everything a host has to draw: the enabled renderers, cameras, lights, particle systems and trails of all its
/// running scenes. Kept per host, so objects that survive a scene change stay registered.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<GameHost, RenderRegistry> _registries = [];

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<MeshRenderer> _staticRenderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<ParticleSystem> _particleSystems = [];
    private readonly List<TrailRenderer> _trails = [];

    public static RenderRegistry For(GameHost host) => _registries.GetValue(host, static _ => new RenderRegistry());

    /// <summary>Enabled renderers that move: drawn one by one, or instanced when they share a mesh and material.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Enabled static renderers: merged into a few big meshes by the backend.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => _staticRenderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    /// <summary>Bumped whenever the set of static renderers changes, so merged geometry is rebuilt.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>
    /// The camera the game looks through: the enabled camera tagged "MainCamera" with the lowest depth,
    /// else the enabled camera with the lowest depth, else none.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null;
            Camera? any = null;
            foreach (var camera in _cameras)
            {
                if (camera.Object.CompareTag(Camera.MainCameraTag) && (tagged is null || camera.Depth < tagged.Depth))
                    tagged = camera;
                if (any is null || camera.Depth < any.Depth)
                    any = camera;
            }
            return tagged ?? any;
        }
    }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.IsStatic)
        {
            _staticRenderers.Add(renderer);
            StaticVersion++;
        }
        else
        {
            _renderers.Add(renderer);
        }
    }

    // Looked for first in the list its flag names: a moving part leaving (a machine's wreck of forty parts) would
    // otherwise search the whole city's scenery for each part before its own list.
    internal void Remove(MeshRenderer renderer)
    {
        if (renderer.IsStatic)
        {
            if (!RemoveStatic(renderer))
                _renderers.Remove(renderer);
        }
        else if (!_renderers.Remove(renderer))
        {
            RemoveStatic(renderer);
        }
    }

    private bool RemoveStatic(MeshRenderer renderer)
    {
        if (!_staticRenderers.Remove(renderer))
            return false;
        StaticVersion++;
        return true;
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(ParticleSystem system) => _particleSystems.Add(system);

    internal void Remove(ParticleSystem system) => _particleSystems.Remove(system);

    internal void Add(TrailRenderer trail) => _trails.Add(trail);

    internal void Remove(TrailRenderer trail) => _trails.Remove(trail);
}
