using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>
/// Emits particles in a cone around the object's forward axis and moves them on game time (they freeze at time
/// scale 0); the backend draws each as a camera-facing spot that shifts from the start to the end colour and size.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] _particles = [];
    private int _count;
    private float _emissionDebt;
    private float _playedFor;

    public Colour StartColor { get; set; } = Colour.White;

    /// <summary>The colour a particle fades to by the end of its life; by default the start colour, fully clear.</summary>
    public Colour? EndColor { get; set; }

    /// <summary>Diameter in metres at birth.</summary>
    public float StartSize { get; set; } = 0.5f;

    /// <summary>Diameter at the end of life; by default the start size.</summary>
    public float? EndSize { get; set; }

    /// <summary>Metres per second at birth.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Multiplies world gravity (9.81 m/s² down): 0 floats, 1 falls.</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle of the emission cone in degrees; 0 fires straight ahead, 180 in every direction.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Seconds one play lasts unless it loops.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>True from Play until Stop, or until a non-looping play has run its duration.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public Colour ColourAt(float progress) => Colour.Lerp(StartColor, EndColor ?? StartColor.WithAlpha(0f), progress);

    public float SizeAt(float progress) => StartSize + (((EndSize ?? StartSize) - StartSize) * Math.Clamp(progress, 0f, 1f));

    public void Play()
    {
        IsPlaying = true;
        _playedFor = 0f;
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear()
    {
        IsPlaying = false;
        _count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var room = Math.Min(count, Math.Max(0, MaxParticles) - _count);
        if (room <= 0)
            return;
        if (_particles.Length < _count + room)
            Array.Resize(ref _particles, Math.Max(_count + room, Math.Min(Math.Max(16, _particles.Length * 2), MaxParticles)));
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < room; i++)
        {
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(ConeDirection(), rotation) * StartSpeed,
                Lifetime = Math.Max(Lifetime, 1e-3f),
            };
        }
    }

    protected internal override void OnEnable()
    {
        RenderRegistry.For(Host).Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.For(Host).Remove(this);
        Clear();
    }

    protected internal override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        Age(dt);
        if (!IsPlaying)
            return;
        _emissionDebt += EmissionRate * dt;
        var due = (int)_emissionDebt;
        _emissionDebt -= due;
        Emit(due);
        _playedFor += dt;
        if (!Loop && _playedFor >= Duration)
            IsPlaying = false;
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, -9.81f * Gravity * dt, 0f);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }
    }

    private Vector3 ConeDirection()
    {
        // Uniform over the spherical cap of the spread angle around +Z.
        var cosMax = MathF.Cos(Euler.ToRadians(Math.Clamp(SpreadAngle, 0f, 180f)));
        var cos = 1f - (Random.Value * (1f - cosMax));
        var sin = MathF.Sqrt(Math.Max(0f, 1f - (cos * cos)));
        var (s, c) = MathF.SinCos(Random.Value * MathF.Tau);
        return new Vector3(sin * c, sin * s, cos);
    }
}
