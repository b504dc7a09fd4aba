/*
 * Checks where traffic cars appear, how they are lined up on their street, and how cars and
 * pedestrians are taken back when far off and unseen. The fixture's camera stands at the origin
 * looking along +Z, so negative Z is out of view. Streets and templates are laid out before Start
 * wakes the spawner, and time is then advanced for its passes to run. The controller's live counts
 * decide whether another car or walker may come, so tests that place or remove cars by hand also
 * set the count.
 */
using System.Numerics;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Tests.World;

public sealed class TrafficSpawnTests
{
    private static PopulationFixture City()
    {
        var city = new PopulationFixture();
        city.Population.vehicleTemplates = [city.Car()];
        return city;
    }

    private static TrafficDriver Driver(Platform.Core.SceneObject car) => car.GetComponent<TrafficDriver>()!;

    [Fact]
    public void A_car_comes_only_on_a_node_out_of_view_between_50_and_150_m_and_never_on_a_street_end()
    {
        using var city = City();
        // Of the four cross streets, this one is behind the camera and in range. The others fail
        // on one point each: 100 m ahead is in view, 40 m behind is too near and 160 m is too far.
        var behind = city.CrossStreet(-100f);
        city.CrossStreet(100f);
        city.CrossStreet(-40f);
        city.CrossStreet(-160f);
        // A street ending out of view and in range: its last node has nowhere to drive on to.
        city.Street(CreateAI.TwoWay, new Vector3(80f, 0f, -60f), new Vector3(80f, 0f, -90f));
        // The nodes of the short street lie 100 m and about 120 m from the player, so neither
        // distance nor view rules them out, just their place at the ends.
        city.Start();

        city.Host.Advance(2f);

        var car = Assert.Single(city.Spawned(CreateAI.TrafficCarName));
        Assert.Same(behind, Driver(car).CurrentNode);
        Assert.Equal(1, city.Population.currentVehicles);
        Assert.InRange(car.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void No_car_comes_while_the_mission_holds_its_enemies_nor_past_the_cap()
    {
        using var city = City();
        // This lays four streets, at -60, -85, -110 and -135, so there are more usable nodes than
        // the cap of 2 allows cars.
        for (var z = -60f; z >= -140f; z -= 25f)
            city.CrossStreet(z);
        city.Population.maxVehicles = 2;
        city.Mission.Mission.spawnEnemies = false;
        city.Start();

        city.Host.Advance(2f);
        Assert.Empty(city.Spawned(CreateAI.TrafficCarName));

        // The same city must fill up once the hold is lifted, which shows that the hold, and not a
        // lack of nodes, kept it empty.
        city.Mission.Mission.spawnEnemies = true;
        city.Host.Advance(2f);
        Assert.Equal(2, city.Spawned(CreateAI.TrafficCarName).Count);
    }

    [Fact]
    public void On_a_two_way_street_a_car_sets_off_either_way_a_full_lane_to_its_right_facing_the_node_it_drives_to()
    {
        using var city = City();
        var node = city.CrossStreet(-100f);
        city.Start();
        var ways = new HashSet<int>();

        // Direction is drawn anew for each car, so one car proves nothing about the other way. If
        // both ways are equally likely, twelve cars all going the same way is a 1 in 2048 chance.
        for (var i = 0; i < 12; i++)
        {
            city.Host.Advance(0.4f);
            var car = Assert.Single(city.Spawned(CreateAI.TrafficCarName));
            var driver = Driver(car);
            var next = driver.NextNode!;
            Assert.Same(node, driver.CurrentNode);
            Assert.Same(node.Following(driver.Direction), next);
            Assert.Equal(driver.Direction == 1 ? CreateAI.NextPoint : CreateAI.PreviousPoint, driver.Heading);
            var way = Vector3.Normalize(next.Transform.Position - node.Transform.Position);
            Assert.True(Vector3.Dot(car.Transform.Forward, way) > 0.99f, $"facing {car.Transform.Forward}, driving to {way}");
            var offset = (car.Transform.Position - node.Transform.Position) with { Y = 0f };
            // A positive dot product with the car's own right vector puts it on the right
            // whichever way it faces. Here that is the full lane width of 3 m, compared to two
            // decimals.
            Assert.Equal(node.LaneWidth, Vector3.Dot(offset, car.Transform.Right), 2);
            ways.Add(driver.Direction);
            car.Remove();
            // The template has nothing that gives its place back on removal, so the count is
            // cleared by hand; otherwise it would climb to the cap and later turns would find no
            // car.
            city.Population.currentVehicles = 0;
            city.Host.Step();
        }

        Assert.Equal([-1, 1], ways.Order());
    }

    [Fact]
    public void On_a_one_way_street_every_car_drives_along_the_nodes_scattered_within_half_a_lane_either_side()
    {
        using var city = City();
        var node = city.CrossStreet(-100f, mode: "OneWay");
        city.Start();
        var sides = new List<float>();

        for (var i = 0; i < 12; i++)
        {
            city.Host.Advance(0.4f);
            var car = Assert.Single(city.Spawned(CreateAI.TrafficCarName));
            var driver = Driver(car);
            // The heading is PreviousPoint even though the car drives toward the next node, unlike
            // on a two-way street, where direction 1 goes with NextPoint.
            Assert.Equal((1, CreateAI.PreviousPoint), (driver.Direction, driver.Heading));
            Assert.Same(node.Next, driver.NextNode);
            var side = Vector3.Dot((car.Transform.Position - node.Transform.Position) with { Y = 0f }, car.Transform.Right);
            // With the fixture's 3 m lane, the car may stand from 1.5 m left to 1.5 m right of the
            // node. The checks after the loop need at least one car on each side.
            Assert.InRange(side, -node.LaneWidth / 2f, node.LaneWidth / 2f);
            sides.Add(side);
            car.Remove();
            city.Population.currentVehicles = 0;
            city.Host.Step();
        }

        Assert.Contains(sides, s => s < 0f);
        Assert.Contains(sides, s => s > 0f);
    }

    [Fact]
    public void A_far_car_out_of_view_is_removed_and_its_place_given_back_while_one_in_view_stays()
    {
        using var city = City();
        var template = city.Population.vehicleTemplates[0];
        // Removal and renderer go on the template before anything is spawned, so that all three
        // copies carry them.
        template.AddComponent<FarUnseenRemoval>(r => r.kind = PopulationKind.Vehicle);
        template.AddComponent<Platform.Rendering.MeshRenderer>();
        city.Start();
        var seen = city.Scene.Spawn(template, new Vector3(0f, 0.5f, 300f), Quaternion.Identity);
        var unseen = city.Scene.Spawn(template, new Vector3(0f, 0.5f, -300f), Quaternion.Identity);
        var near = city.Scene.Spawn(template, new Vector3(0f, 0.5f, -60f), Quaternion.Identity);
        // These cars bypass the spawner, so nothing has counted them yet. Starting at 3 lets the
        // removal of the far car show as 2.
        city.Population.currentVehicles = 3;

        city.Host.Advance(1.5f);

        Assert.True(unseen.IsRemoved);
        Assert.False(seen.IsRemoved);
        Assert.False(near.IsRemoved);
        Assert.Equal(2, city.Population.currentVehicles);

        // Cars removed by other means must give their places back too, taking the count from 2 to
        // 0.
        near.Remove();
        seen.Remove();
        city.Host.Step();
        Assert.Equal(0, city.Population.currentVehicles);
    }

    [Fact]
    public void A_pedestrian_far_off_and_out_of_view_is_taken_back_and_its_place_given_back()
    {
        using var city = City();
        var walker = city.Template("Walker", Ironshift.Game.Progress.Tags.Human, collider: false);
        walker.AddComponent<Platform.Rendering.MeshRenderer>();
        city.Population.humanTemplates = [walker];
        city.Start();
        city.Host.Advance(0.2f);
        var spawned = Assert.Single(city.Spawned("Walker"));
        Assert.Equal(1, city.Population.currentHumans);

        // Spawning is switched off before the walker is moved away; otherwise a replacement could
        // arrive during the wait and bring the count back to 1.
        city.Spawner.createHumans = false;
        spawned.Transform.Position = new Vector3(0f, 0f, -400f);
        city.Host.Advance(1.5f);

        // The test adds no removal component to this template, unlike the car's, so the walker has
        // to be taken back without the template's help.
        Assert.True(spawned.IsRemoved);
        Assert.Equal(0, city.Population.currentHumans);
    }
}
