#pragma warning disable CS8981 // the scene binds to this exact name

using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Player.Forms;

/// <summary>
/// The nitro button of the car forms: held, the car floors it with a higher top speed and torque, flames from the
/// exhausts and a wider view; let go (or switched off), each car gets its own values back by its name.
/// </summary>
public sealed class noscontroller : Behaviour
{
    /// <summary>Top speed in km/h per unit of a car's speed value: the city's streets are short, so 430 reads as 172 km/h.</summary>
    public const float KmhPerSpeedValue = 0.4f;

    public const float NitroSpeedValue = 500f;
    public const float NitroEngineTorque = 4000f;

    private static readonly Dictionary<string, (float Speed, float Brake, float Engine)> _stock = new(StringComparer.Ordinal)
    {
        ["F1"] = (375f, 10000f, 15000f),
        ["Bugatti"] = (430f, 200000f, 20000f),
        ["Bus"] = (220f, 200000f, 4000f),
    };

    /// <summary>Gives a car its own top speed and torques back by its exact name; a car of another name keeps what it has.</summary>
    public static void Restore(CarController car)
    {
        if (_stock.TryGetValue(car.Object.Name, out var stock))
            (car.MaxSpeed, car.BrakeTorque, car.EngineTorque) = (stock.Speed * KmhPerSpeedValue, stock.Brake, stock.Engine);
    }

    [Optional("a car canvas without touch pedals drives from the keys alone")]
    public GasPedal? gas;

    [Optional("taken from the button's own object when it has one")]
    public AudioSource? nos;

    public CarCamera? carCamera;

    [Optional("the sports car is the only one with a car object to collect exhaust flames from")]
    public SceneObject? carPlayer;

    [Optional("collected from the car's exhausts whenever the button comes up")]
    public List<ParticleSystem> nos_particles = [];

    [Optional("a canvas may have no wind streaks")]
    public SceneObject? windParticle;

    protected override void OnStart() => nos ??= GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (carPlayer is not null)
            nos_particles = carPlayer.GetComponentsOnOrBelow<ParticleSystem>(includeInactive: true);
    }

    protected override void OnDisable() => mouseUp();

    public void mouseDown()
    {
        gas?.Press();
        foreach (var flame in nos_particles)
            flame.Play();
        if (nos is { IsPlaying: false })
            nos.Play();
        if (carCamera?.CurrentCar is { } car)
        {
            car.MaxSpeed = NitroSpeedValue * KmhPerSpeedValue;
            car.BrakeTorque = 10000f;
            // The boost's torque is a floor: a car whose own engine is stronger keeps it rather than slowing on nitro.
            car.EngineTorque = MathF.Max(car.EngineTorque, NitroEngineTorque);
        }
        carCamera?.SetFieldOfViewRange(100f, 120f);
        windParticle?.SetActive(true);
    }

    public void mouseUp()
    {
        gas?.Release();
        foreach (var flame in nos_particles)
            flame.Stop();
        if (nos is { IsPlaying: true })
            nos.Stop();
        if (carCamera?.CurrentCar is { } car)
            Restore(car);
        carCamera?.SetFieldOfViewRange(50f, 70f);
        windParticle?.SetActive(false);
    }
}
