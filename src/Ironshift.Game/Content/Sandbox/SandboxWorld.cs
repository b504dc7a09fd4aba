/*
 * Fills a scene with the showcase world: air, camera and sun, ground, city, markers, moving shapes
 * and a fountain. Build runs one step after another, and each creates its own objects from fixed
 * numbers and random draws. The city and the movers draw from the same generator, the host's, so
 * the city's draws decide where the generator stands when the movers begin. Motion comes from the
 * components attached here, so nothing in this class runs once Build has returned.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Sandbox;

/// <summary>
/// The Sandbox's 3D part: a ground, a few hundred city blocks (mostly static), spinning and orbiting primitives,
/// a fountain of particles, a trail, a cloudy sky and fog. A red block stands to the right (+X) of the camera and a
/// blue one to its left, so a mirrored picture shows at once.
/// </summary>
public static class SandboxWorld
{
    /// <summary>
    /// One material is made for each of these colours, so adding a colour needs no other change; it
    /// does alter which facade a given random draw picks.
    /// </summary>
    private static readonly Colour[] _facades =
    [
        new(0.72f, 0.70f, 0.66f), new(0.55f, 0.60f, 0.68f), new(0.80f, 0.74f, 0.60f),
        new(0.62f, 0.52f, 0.48f), new(0.70f, 0.76f, 0.78f), new(0.48f, 0.50f, 0.55f),
    ];

    public static void Build(Scene scene)
    {
        // One generator serves both random steps. An added, removed or reordered draw shifts every
        // value after it, so even a small change to the city also moves the spinners.
        var random = scene.Host.Random;
        SetAir(scene);
        AddCameraAndLights(scene);
        AddGround(scene);
        AddCity(scene, random);
        AddMarkers(scene);
        AddMovers(scene, random);
        AddFountain(scene);
    }

    private static void SetAir(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.AmbientColour = new Colour(0.38f, 0.40f, 0.48f);
        // The with expression copies the day sky and changes only the overlay, leaving the shared
        // Sky.Day as it was. The noise runs from transparent to opaque white, so the sky colour
        // shows between the clouds.
        settings.Sky = Sky.Day with
        {
            Overlay = new ProceduralTexture(TexturePattern.Noise, new Colour(1f, 1f, 1f, 0f), new Colour(1f, 1f, 1f, 1f), cells: 4, size: 128, seed: 7),
            OverlayStrength = 0.6f,
        };
        settings.FogEnabled = true;
        settings.FogMode = FogMode.Linear;
        // Fog takes the sky's horizon colour, so far blocks fade into the sky behind them. The
        // last row stands at z = 14 × 9 = 126, 164 units ahead of the camera, where linear fog
        // from 60 to 260 is about half strength.
        settings.FogColour = Sky.Day.Horizon;
        settings.FogStart = 60f;
        settings.FogEnd = 260f;
    }

    private static void AddCameraAndLights(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 14f, -38f);
        // The target lies ahead on +Z and 10 units lower, so the view tilts slightly down and +X
        // falls on the right, which the markers rely on. The position has to be set before this
        // call.
        camera.Transform.LookAt(new Vector3(0f, 4f, 10f));
        camera.AddComponent<Camera>(c => c.FieldOfView = 60f);

        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Colour = new Colour(1f, 0.95f, 0.85f);
            l.Intensity = 0.95f;
        });
    }

    private static void AddGround(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Plane;
            r.IsStatic = true;
            r.Material = new Material(Colour.White, new ProceduralTexture(TexturePattern.Checker, new Colour(0.36f, 0.38f, 0.36f), new Colour(0.30f, 0.32f, 0.31f), cells: 2))
            {
                Name = "Ground",
                TextureScale = new Vector2(40f, 40f),
            };
        });
    }

    // Blocks on a street grid around an open square in front of the camera.
    private static void AddCity(Scene scene, GameRandom random)
    {
        var city = scene.CreateObject("City");
        var windows = new ProceduralTexture(TexturePattern.Windows, Colour.White, new Colour(0.25f, 0.3f, 0.38f), cells: 4);
        // The materials are made once, before the loops, and shared by all blocks; they differ
        // only in name and colour and use the same window texture. ToArray matters, since a lazy
        // query would make new materials each time it was read.
        var materials = _facades.Select((c, i) => new Material(c, windows) { Name = $"Facade {i}", TextureScale = new Vector2(2f, 4f) }).ToArray();
        var roof = new Material(new Colour(0.3f, 0.3f, 0.32f)) { Name = "Roof" };
        var index = 0;
        for (var x = -10; x <= 10; x++)
        {
            for (var z = -4; z <= 14; z++)
            {
                // Leaves out 5 columns by 9 rows, 45 of the 399 grid places, so 354 blocks are
                // built. The nearest side blocks stand at x = ±27 and are at most 7 wide, which
                // keeps the square clear to 23.5 on either side.
                if (Math.Abs(x) <= 2 && z <= 4)
                    continue;
                // Rows up to z = 6 are 4 to 12 tall; those behind may gain up to 18 more, so the
                // tallest stand at the back and are not hidden by the front rows.
                var height = random.Range(4f, 12f) + (z > 6 ? random.Range(0f, 18f) : 0f);
                var block = city.CreateChild($"Block {index++}");
                block.Tag = "Building";
                // Half the height lifts the block so that its base rests at y = 0: a block 10 tall
                // is centred at 5. Grid steps are 9 units and blocks at most 7 wide, so streets of
                // at least 2 units remain.
                block.Transform.LocalPosition = new Vector3(x * 9f, height * 0.5f, z * 9f);
                block.Transform.LocalScale = new Vector3(random.Range(5f, 7f), height, random.Range(5f, 7f));
                block.AddComponent<MeshRenderer>(r =>
                {
                    r.IsStatic = true;
                    r.Material = materials[random.Range(0, materials.Length)];
                });
                if (random.Chance(0.3f))
                {
                    var top = block.CreateChild("Roof");
                    // These values are in the block's scaled space, where 0.5 is the top face. The
                    // slab's thickness follows the block's height: on a block 10 tall it is 0.6,
                    // half of it above the top.
                    top.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
                    top.Transform.LocalScale = new Vector3(0.6f, 0.06f, 0.6f);
                    top.AddComponent<MeshRenderer>(r =>
                    {
                        r.IsStatic = true;
                        r.Material = roof;
                    });
                }
            }
        }
    }

    private static void AddMarkers(Scene scene)
    {
        // Both markers stand 24 units ahead of the camera, inside the open square. Their colours
        // and sides are the mirror test, so keep red at +X and blue at −X.
        AddBlock(scene, "Right Marker", new Vector3(10f, 2f, -14f), new Colour(0.9f, 0.15f, 0.1f));
        AddBlock(scene, "Left Marker", new Vector3(-10f, 2f, -14f), new Colour(0.1f, 0.3f, 0.95f));
    }

    private static void AddBlock(Scene scene, string name, Vector3 position, Colour colour)
    {
        var marker = scene.CreateObject(name);
        marker.Transform.Position = position;
        marker.Transform.LocalScale = new Vector3(3f, 4f, 3f);
        marker.AddComponent<MeshRenderer>(r => r.Material = new Material(colour) { Name = name });
    }

    private static void AddMovers(Scene scene, GameRandom random)
    {
        var movers = scene.CreateObject("Movers");
        PrimitiveShape[] shapes = [PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder, PrimitiveShape.Cone];
        var paints = new[] { new Colour(0.95f, 0.55f, 0.1f), new Colour(0.2f, 0.8f, 0.35f), new Colour(0.85f, 0.2f, 0.6f), new Colour(0.95f, 0.85f, 0.2f) }
            .Select((c, i) => new Material(c) { Name = $"Paint {i}" }).ToArray();
        for (var i = 0; i < 40; i++)
        {
            var mover = movers.CreateChild($"Spinner {i}");
            mover.Transform.Position = new Vector3(random.Range(-16f, 16f), random.Range(1f, 6f), random.Range(-12f, 8f));
            mover.Transform.LocalScale = Vector3.One * random.Range(0.6f, 1.4f);
            mover.AddComponent<MeshRenderer>(r =>
            {
                // Five shapes and four paints repeat together only after 20 spinners, so the 40
                // show every pairing twice. Spinner 7, for example, takes shape 2, the capsule,
                // and paint 3.
                r.Shape = shapes[i % shapes.Length];
                r.Material = paints[i % paints.Length];
            });
            mover.AddComponent<Spin>(s =>
            {
                // Each spinner gets its own axis and rate in place of the defaults in Spin, so
                // they do not turn in step.
                s.Axis = random.OnUnitSphere();
                s.Speed = random.Range(45f, 180f);
            });
        }

        var glow = new Material(new Colour(1f, 0.9f, 0.6f)) { Name = "Glow", Emission = new Colour(0.9f, 0.6f, 0.2f) };
        for (var i = 0; i < 12; i++)
        {
            var orbiter = movers.CreateChild($"Orbiter {i}");
            orbiter.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Sphere;
                r.Material = glow;
            });
            orbiter.AddComponent<Orbit>(o =>
            {
                o.Centre = new Vector3(0f, 7f, 2f);
                o.Radius = 9f;
                o.Speed = 40f;
                // Twelve phases 30 apart cover 360, which spaces the orbiters evenly. They share
                // centre, radius and speed, so the ring keeps its spacing as it turns.
                o.Phase = i * 30f;
            });
            // Only the first orbiter is larger and draws a trail, so one path can be followed
            // among the twelve.
            if (i == 0)
            {
                orbiter.Transform.LocalScale = Vector3.One * 1.5f;
                orbiter.AddComponent<TrailRenderer>(t =>
                {
                    t.Lifetime = 1.5f;
                    t.Width = 0.8f;
                    t.Colour = new Colour(0.3f, 0.9f, 1f, 0.9f);
                });
            }
        }
    }

    private static void AddFountain(Scene scene)
    {
        var fountain = scene.CreateObject("Fountain");
        fountain.Tag = "Fountain";
        fountain.Transform.Position = new Vector3(0f, 0.5f, 4f);
        // Points the fountain's forward axis straight up. The target is worked out from the
        // position, so the position must be set first.
        fountain.Transform.LookAt(fountain.Transform.Position + Vector3.UnitY);
        // At 120 particles a second, each living 1.6 seconds, about 192 are alive at once. The end
        // colour has zero alpha, so they fade out instead of vanishing.
        ParticleStream.Add(fountain, new ParticleLook(
            new Colour(1f, 0.75f, 0.25f), new Colour(1f, 0.2f, 0.05f, 0f),
            StartSize: 0.6f, EndSize: 0.2f, Speed: 9f, Lifetime: 1.6f, Rate: 120f, Spread: 18f, Gravity: 0.8f));
        fountain.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Colour = new Colour(1f, 0.6f, 0.25f);
            l.Intensity = 1.5f;
            l.Range = 14f;
        });
    }
}
