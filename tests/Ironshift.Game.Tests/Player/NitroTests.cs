/*
 * Checks that the nitro button changes a car's limits, gas pedal, camera, exhaust and wind while
 * held, and sets them to known values when let go. Rig builds a car, a camera and a button wired
 * to them, and steps the host once so the button is ready for mouseDown and mouseUp. Releasing
 * does not bring back what the car had before: it writes figures chosen by the car object's name.
 */
using Ironshift.Game.Player.Forms;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Player;

public sealed class NitroTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 1);

    public void Dispose() => _host.Dispose();

    private (noscontroller Nitro, CarController Car, CarCamera Camera, GasPedal Gas) Rig(string carName)
    {
        var car = _host.Scene.CreateObject(carName);
        car.AddComponent<Rigidbody>();
        // These figures match no expected result, so a later match shows that the nitro code wrote
        // the value.
        var controller = car.AddComponent<CarController>(c => (c.MaxSpeed, c.BrakeTorque, c.EngineTorque) = (1f, 2f, 3f));
        var exhaust = _host.Scene.CreateObject("Exhaust", car).AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        var camera = _host.Scene.CreateObject("CarCamera").AddComponent<CarCamera>(c => c.CurrentCar = controller);
        var gas = new GasPedal();
        var wind = _host.Scene.CreateObject("Wind", active: false);
        var nitro = _host.Scene.CreateObject("NitroButton").AddComponent<noscontroller>(n =>
            (n.gas, n.carCamera, n.carPlayer, n.windParticle) = (gas, camera, car, wind));
        // The step lets the button gather the exhaust under the car. Rig never assigns
        // nos_particles, so the two asserts below prove the search found it.
        _host.Step();
        Assert.Single(nitro.nos_particles);
        Assert.Same(exhaust, nitro.nos_particles[0]);
        return (nitro, controller, camera, gas);
    }

    /// <summary>
    /// The name is compared with its case: "Bus" gets its own row of 220, 200000 and 4000, while
    /// "bus" matches no car and gets the default speed with a brake of 10000 and an engine of 4000.
    /// </summary>
    [Theory]
    [InlineData("F1", 375f, 10000f, 15000f)]
    [InlineData("Bugatti", 430f, 200000f, 20000f)]
    [InlineData("Bus", 220f, 200000f, 4000f)]
    [InlineData("bus", noscontroller.NitroSpeedValue, 10000f, 4000f)]
    public void Nitro_floors_the_car_and_letting_go_restores_the_car_by_its_exact_name(string name, float speed, float brake, float engine)
    {
        var (nitro, car, camera, gas) = Rig(name);

        nitro.mouseDown();
        Assert.True(gas.IsPressed);
        // Under nitro the limits do not depend on the name: the top speed is 500 km/h turned into
        // the controller's unit, and brake and engine are the same for each row.
        Assert.Equal((500f * noscontroller.KmhPerSpeedValue, 10000f, 4000f), (car.MaxSpeed, car.BrakeTorque, car.EngineTorque));
        Assert.Equal((100f, 120f), (camera.MinFieldOfView, camera.MaxFieldOfView));
        Assert.True(nitro.nos_particles[0].IsPlaying);
        Assert.True(nitro.windParticle!.ActiveSelf);

        nitro.mouseUp();
        Assert.False(gas.IsPressed);
        Assert.Equal((speed * noscontroller.KmhPerSpeedValue, brake, engine), (car.MaxSpeed, car.BrakeTorque, car.EngineTorque));
        Assert.Equal((50f, 70f), (camera.MinFieldOfView, camera.MaxFieldOfView));
        Assert.False(nitro.nos_particles[0].IsPlaying);
        Assert.False(nitro.windParticle.ActiveSelf);
    }

    [Fact]
    public void Switching_the_button_off_lets_go_of_the_nitro()
    {
        var (nitro, car, _, gas) = Rig("F1");
        nitro.mouseDown();

        // No mouseUp comes here, so disabling the component has to release the pedal and restore
        // the speed by itself; otherwise the car would stay floored.
        nitro.Enabled = false;

        Assert.False(gas.IsPressed);
        Assert.Equal(375f * noscontroller.KmhPerSpeedValue, car.MaxSpeed);
    }
}
