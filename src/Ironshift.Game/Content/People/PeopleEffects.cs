/*
 * Makes the two effect templates that ZombieTemplate hands to the zombie's behaviour. Both hang
 * under the holder passed in and get their particles and their timed life from OneShotBurst.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.People;

/// <summary>What a zombie leaves behind: a green burst where it falls and the dark portal it sinks into.</summary>
public static class PeopleEffects
{
    public static readonly Material PortalGlow = new(new Colour(0.35f, 0.1f, 0.5f)) { Name = "Death Portal", Emission = new Colour(0.5f, 0.15f, 0.8f) };

    /// <summary>
    /// The second colour has zero alpha, so a particle fades out while it grows from 0.4 to 1.2.
    /// </summary>
    public static SceneObject ZombieBurst(SceneObject holder) => OneShotBurst.Template(holder, "Zombie Down", seconds: 0.3f, new ParticleLook(
        new Colour(0.55f, 0.9f, 0.3f), new Colour(0.2f, 0.3f, 0.15f, 0f),
        StartSize: 0.4f, EndSize: 1.2f, Speed: 3f, Lifetime: 0.9f, Rate: 50f, Spread: 80f, Gravity: 2f));

    public static SceneObject DeathPortal(SceneObject holder)
    {
        var portal = holder.CreateChild("Death Portal");
        // The black disc lies 0.02 higher than the glowing one and is equally thick, so it covers
        // the middle and leaves a bright ring. At the same height the two top faces would flicker
        // through each other.
        Rig.Part(portal, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.4f, 0.04f, 2.4f), PortalGlow);
        Rig.Part(portal, "Hole", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1.9f, 0.04f, 1.9f), Palette.Black);
        return OneShotBurst.AddSelfRemoving(portal, seconds: 1.2f, new ParticleLook(
            new Colour(0.6f, 0.2f, 0.9f, 0.9f), new Colour(0.2f, 0f, 0.3f, 0f),
            StartSize: 0.3f, EndSize: 0.3f, Speed: 1.5f, Lifetime: 0.8f, Rate: 35f, Spread: 20f));
    }
}
