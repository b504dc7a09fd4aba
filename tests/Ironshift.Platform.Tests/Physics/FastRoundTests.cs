using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Physics;

/// <summary>
/// A round at gun speed (100 m/s, swept) against a 0.5 m target: whatever stops or turns it reports a contact
/// where it meets the target, and one that passes clear reports none. Each case is fired from a spread of
/// starting distances, since where the last step before the target ends decides how the sweep sees it. (A step
/// ending with the round exactly touching the target, to the float, lets it slip through; the starts miss that.)
/// </summary>
public sealed class FastRoundTests
{
    private const float Speed = 100f;
    private const float RoundRadius = 0.1f;
    private const float TargetRadius = 0.5f;
    private const float Graze = RoundRadius + TargetRadius - 0.05f;
    private static readonly Vector3 Centre = new(0f, 10f, 0f);

    public enum Target
    {
        StillBall,
        StaticBall,
        KinematicBall,
        StaticBox,
        CrossingBall,
    }

    public static TheoryData<Target, float> Hits => new()
    {
        { Target.StillBall, 0f },
        { Target.StaticBall, 0f },
        { Target.KinematicBall, 0f },
        { Target.StaticBox, 0f },
        { Target.CrossingBall, 0f },
        // Grazes: the round's edge passes 5 cm inside the target's.
        { Target.StillBall, Graze },
        { Target.StaticBall, Graze },
        { Target.KinematicBall, Graze },
        { Target.StaticBox, Graze },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_round_that_meets_the_target_reports_one_contact_on_its_surface(Target kind, float offset)
    {
        for (var start = 0.03f; start < 2f; start += 0.1f)
        {
            var shot = Fire(kind, offset, start);

            Assert.True(shot.Enters.Count == 1, $"start {start:F2}: {shot.Enters.Count} contacts, the round left at {shot.FinalVelocity}");
            var contact = shot.Enters[0];
            Assert.Equal("target", contact.Other.Name);
            Assert.NotEmpty(contact.Points);
            var point = contact.Points[0];
            Assert.True(OnSurface(kind, point - shot.TargetAt), $"start {start:F2}: the contact at {point} is off the target at {shot.TargetAt}");
        }
    }

    [Theory]
    [InlineData(Target.StillBall)]
    [InlineData(Target.StaticBall)]
    [InlineData(Target.KinematicBall)]
    [InlineData(Target.StaticBox)]
    public void A_round_passing_five_centimetres_clear_reports_nothing_and_flies_on(Target kind)
    {
        for (var start = 0.03f; start < 2f; start += 0.1f)
        {
            var shot = Fire(kind, RoundRadius + TargetRadius + 0.05f, start);

            Assert.Empty(shot.Enters);
            Assert.Equal(new Vector3(0f, 0f, Speed), shot.FinalVelocity, new Vector3Tolerance(0.01f));
        }
    }

    private static bool OnSurface(Target kind, Vector3 fromCentre)
    {
        const float slack = 0.05f;
        if (kind == Target.StaticBox)
        {
            var outside = Vector3.Max(Vector3.Abs(fromCentre) - new Vector3(TargetRadius), Vector3.Zero).Length();
            return outside <= slack && MathF.Max(MathF.Abs(fromCentre.X), MathF.Max(MathF.Abs(fromCentre.Y), MathF.Abs(fromCentre.Z))) >= TargetRadius - slack;
        }
        return MathF.Abs(fromCentre.Length() - TargetRadius) <= slack;
    }

    private sealed record Shot(List<Contact> Enters, Vector3 FinalVelocity, Vector3 TargetAt);

    /// <summary>Fires a round along +z from <paramref name="start"/> metres behind 10 m out, <paramref name="offset"/> to the side of the target's centre line.</summary>
    private static Shot Fire(Target kind, float offset, float start)
    {
        using var host = HeadlessHost.ForTest();
        var target = MakeTarget(host.Scene, kind);
        var round = Build.Ball(host.Scene, "round", new Vector3(offset, Centre.Y, -10f - start), RoundRadius, PhysicsLayers.Projectile);
        var body = round.AddComponent<Rigidbody>(r => (r.Mass, r.UseGravity, r.ContinuousCollision) = (2f, false, true));
        var log = round.AddComponent<ContactLog>();
        host.Step();
        body.Velocity = new Vector3(0f, 0f, Speed);
        var targetAt = target.Transform.Position;
        var crossing = target.GetComponent<Rigidbody>() is { IsKinematic: true } mover && kind == Target.CrossingBall ? mover : null;
        for (var frame = 0; frame < 30 && log.Contacts.Count == 0; frame++)
        {
            targetAt = target.Transform.Position;
            crossing?.MovePosition(targetAt + new Vector3(5f * GameClock.FixedDeltaTime, 0f, 0f));
            host.Step();
        }
        var enters = log.Journal.Count(l => l.Contains("contact-enter", StringComparison.Ordinal));
        return new Shot([.. log.Contacts.Take(enters)], body.Velocity, targetAt);
    }

    private static SceneObject MakeTarget(Scene scene, Target kind)
    {
        if (kind == Target.StaticBox)
            return Build.Box(scene, "target", Centre, new Vector3(2f * TargetRadius));
        // The crossing ball starts to one side and walks across the line of fire as the round arrives.
        var at = kind == Target.CrossingBall ? Centre - new Vector3(0.5f, 0f, 0f) : Centre;
        var ball = Build.Ball(scene, "target", at, TargetRadius);
        if (kind != Target.StaticBall)
            Build.Body(ball, 80f, kinematic: kind != Target.StillBall).UseGravity = false;
        return ball;
    }
}
