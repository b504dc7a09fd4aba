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
    private static readonly Dictionary<string, (float Speed, float Brake, float Engine)> _stock = new(StringComparer.Ordinal)
    {
        ["F1"] = (375f, 10000f, 15000f),
        ["Bugatti"] = (430f, 200000f, 20000f),
        ["Bus"] = (220f, 200000f, 4000f),
    };

    [Optional("a car canvas without touch pedals drives from the keys alone")]
    public GasPedal? gas;

    [Optional("taken from the button's own object when it has one")]
    public AudioSource? nos;

    public CarCamera? carCamera;

    [Optional("the sports car is the only one with a car object to collect exhaust flames from")]
    public SceneObject? carPlayer;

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
            car.MaxSpeed = 500f;
            car.BrakeTorque = 10000f;
            car.EngineTorque = 4000f;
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
        if (carCamera?.CurrentCar is { } car && _stock.TryGetValue(car.Object.Name, out var stock))
            (car.MaxSpeed, car.BrakeTorque, car.EngineTorque) = stock;
        carCamera?.SetFieldOfViewRange(50f, 70f);
        windParticle?.SetActive(false);
    }
}
