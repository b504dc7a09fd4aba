using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.People;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.World.People;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.World.People;

/// <summary>Open walkable ground, the pavements of one block round the origin, the pedestrians' voices, and a player body off to the side.</summary>
public sealed class PeopleFixture : IDisposable
{
    public static readonly CityLayout OneBlock = new() { BlocksX = 1, BlocksZ = 1 };

    public PeopleFixture()
    {
        Host.Scene.CreateObject("Ground").AddComponent<NavWalkableArea>(a => a.Size = new Vector2(300f, 300f));
        PavementMap.Build(Host.Scene, OneBlock);
        var voices = Host.Scene.CreateObject("Voices");
        Voices = voices.AddComponent<AudioSource>();
        voices.AddComponent<ExternalSoundManager>(m =>
        {
            m.CivillianMaleClips = [Synth.Tone("man", 200f, 30f)];
            m.CivillianFemaleClips = [Synth.Tone("woman", 400f, 30f)];
        });
        Player = Host.Scene.CreateObject("Robot");
        (Player.Tag, Player.Layer) = ("Player", PhysicsLayers.Player);
        Player.Transform.Position = new Vector3(100f, 1.5f, 100f);
        Player.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.8f, 3f));
        // The robot's motor gives it a body; a held one keeps the test in charge of where it stands.
        Player.AddComponent<Rigidbody>(r => (r.IsKinematic, r.UseGravity) = (true, false));
        Templates = PeopleTemplates.Pedestrians(Host.Scene);
        Host.Step();
    }

    public HeadlessHost Host { get; } = HeadlessHost.ForTest();

    public AudioSource Voices { get; }

    public SceneObject Player { get; }

    public SceneObject[] Templates { get; }

    /// <summary>Where the block's walking line runs: 18.5 m either side of the origin.</summary>
    public static float LoopHalf => (OneBlock.BlockSize - OneBlock.SidewalkWidth) * 0.5f;

    /// <summary>A pedestrian as the city lets one out; alone unless <paramref name="withFriend"/>, so what it does is its own.</summary>
    public SceneObject Pedestrian(Vector3 at, bool female = false, bool withFriend = false)
    {
        var template = Templates.First(t => t.GetComponent<CivillianAI>()!.Female == female);
        var pedestrian = Host.Scene.Spawn(template, at, Quaternion.Identity);
        pedestrian.GetComponent<HenCompanion>()!.chance = 0f;
        pedestrian.GetComponent<WalkingCompanion>()!.chance = withFriend ? 1f : 0f;
        Host.Step();
        return pedestrian;
    }

    public void Dispose() => Host.Dispose();
}
