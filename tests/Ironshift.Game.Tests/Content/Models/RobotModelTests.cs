/*
 * Checks the robot models and the skin sets that dress them. The model tests look at the rig, the
 * part lists, the ground contact and the differences in size. The skin tests check that the sets
 * are complete and distinct, that ApplyTo repaints each part by its MaterialIndex, and that
 * spawning a copy keeps those indices. Tests that need a scene build their robots in a headless
 * host of their own.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.Models;

public sealed class RobotModelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_robot_stands_on_the_humanoid_rig_with_unscaled_joints_skinnable_parts_and_hidden_foot_trails(int index)
    {
        using var host = HeadlessHost.ForTest();
        var robot = RobotModels.Build(host.Scene, null, index);

        foreach (var path in RigNames.HumanoidJoints)
        {
            var joint = robot.Find(path);
            Assert.True(joint is not null, $"robot {index} has no {path}");
            // A scaled joint would also stretch whatever hangs below it.
            Assert.Equal(Vector3.One, joint.Transform.LocalScale);
        }
        var parts = RobotModels.PartsOf(robot);
        Assert.True(parts.RobotBody.Count >= 10);
        Assert.True(parts.RobotLegs.Count >= 6);
        // Body and leg renderers draw from separate material lists, so a renderer in both would
        // have two claims on its material.
        Assert.Empty(parts.RobotBody.Intersect(parts.RobotLegs));
        foreach (var trails in new[] { parts.RightFootTrails, parts.LeftFootTrails })
        {
            Assert.Equal(RobotModels.TrailCount, trails.Count);
            Assert.All(trails, t =>
            {
                Assert.False(t.ActiveSelf);
                Assert.NotNull(t.GetComponent<TrailRenderer>());
            });
        }
        // The lowest point must lie within 0.05 of ground level, so the robot neither floats nor
        // sinks.
        Assert.InRange(ModelBounds.Of(robot).Min.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void The_five_robots_have_different_silhouettes()
    {
        using var host = HeadlessHost.ForTest();
        var sizes = Enumerable.Range(0, RobotModels.Count).Select(i => ModelBounds.Of(RobotModels.Build(host.Scene, null, i)).Size).ToArray();

        for (var a = 0; a < sizes.Length; a++)
        {
            // Starting at a + 1 compares each pair once and no robot with itself: five robots give
            // ten pairs.
            for (var b = a + 1; b < sizes.Length; b++)
            {
                // One axis is enough: sizes (2, 3, 1) and (2.1, 3.2, 1) differ by 0.2 in height
                // and pass.
                var difference = Vector3.Abs(sizes[a] - sizes[b]);
                Assert.True(MathF.Max(difference.X, MathF.Max(difference.Y, difference.Z)) > 0.15f, $"robots {a} and {b} are the same size");
            }
        }
    }

    [Fact]
    public void The_five_skin_sets_are_complete_and_look_different()
    {
        var sets = Enumerable.Range(0, RobotSkins.Count).Select(RobotSkins.Set).ToArray();

        Assert.All(sets, set =>
        {
            foreach (var group in Enum.GetValues<SkinGroup>())
                Assert.NotEmpty(set.For(group));
        });
        // As many distinct colours as sets means that no two sets share a main colour; the next
        // line asks the same of the second.
        Assert.Equal(RobotSkins.Count, sets.Select(s => s.RobotMat[RobotSkins.Main].Colour).Distinct().Count());
        Assert.Equal(RobotSkins.Count, sets.Select(s => s.RobotMat[RobotSkins.Second].Colour).Distinct().Count());
        Assert.Empty(sets[0].RobotMat.Intersect(sets[1].RobotMat));
        // An index out of range gives the first set instead of wrapping round: with five sets, 7
        // would wrap to 2.
        Assert.Same(sets[0], RobotSkins.Set(7));
        Assert.Same(sets[0], RobotSkins.Set(-1));
    }

    [Fact]
    public void Dressing_a_robot_in_another_set_repaints_every_body_and_leg_part_by_its_slot()
    {
        using var host = HeadlessHost.ForTest();
        var robot = RobotModels.Build(host.Scene, null, 0);
        var gold = RobotSkins.Set(2);

        gold.ApplyTo(robot);

        var parts = RobotModels.PartsOf(robot);
        // MaterialIndex is the part's slot in the set. Same demands the set's own material object,
        // not one that merely looks alike.
        Assert.All(parts.RobotBody, r => Assert.Same(gold.RobotMat[r.MaterialIndex], r.Material));
        Assert.All(parts.RobotLegs, r => Assert.Same(gold.RobotLegMat[r.MaterialIndex], r.Material));
        var before = RobotSkins.ForRobot(0).RobotMat;
        // Searches the renderers across the robot, so a part missing from both lists but still in
        // the old skin is caught.
        Assert.DoesNotContain(robot.GetComponentsOnOrBelow<MeshRenderer>(), r => before.Contains(r.Material!));
    }

    [Fact]
    public void A_copy_of_a_robot_template_keeps_its_skin_slots()
    {
        using var host = HeadlessHost.ForTest();
        // The template is inactive, which is why the searches below ask for inactive objects too.
        var template = host.Scene.CreateObject("Template", active: false);
        RobotModels.Build(host.Scene, template, 3);

        var copy = host.Scene.Spawn(template);

        // Cutting the root's name off each path leaves it relative, so template and copy compare
        // equal even if their names differ. The order of the parts has to match as well.
        var original = template.GetComponentsOnOrBelow<SkinPart>(includeInactive: true).Select(p => (p.Group, p.Object.GetComponent<MeshRenderer>()!.MaterialIndex, p.Object.Path[template.Name.Length..]));
        var copied = copy.GetComponentsOnOrBelow<SkinPart>(includeInactive: true).Select(p => (p.Group, p.Object.GetComponent<MeshRenderer>()!.MaterialIndex, p.Object.Path[copy.Name.Length..]));
        Assert.Equal(original, copied);
    }
}
