using System.Numerics;

namespace Verdance.Engine;

public enum ParticleShape
{
    /// <summary>From the object's position, in any direction.</summary>
    Point,

    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From a ring in the object's x-z plane, outwards along it: splashes and puffs on the map.</summary>
    Circle,

    /// <summary>Up the object's y axis, spread by <see cref="ParticleSystem.ConeAngle"/>: smoke, sparks.</summary>
    Cone,
}

public enum ParticleSpace
{
    /// <summary>Particles move with the object.</summary>
    Local,

    /// <summary>Particles stay where they were born when the object moves.</summary>
    World,
}

/// <summary>A burst of particles at a time into each cycle of the system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// A simple particle effect: particles emitted at a rate and in bursts, each with a lifetime, speed, size and colour drawn
/// between limits, shaped over its life by a size curve and a colour ramp, drawn as camera-facing squares.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = -9.81f;

    private readonly Mesh mesh = new("Particles") { IsDynamic = true };
    private Particle[] particles = new Particle[64];
    private Vector3[] positions = [];
    private Vector2[] uvs = [];
    private Color[] colors = [];
    private int[] indices = [];
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;
    private bool started;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetimeMin { get; set; } = 1f;

    public float StartLifetimeMax { get; set; } = 1f;

    public float StartSpeedMin { get; set; } = 1f;

    public float StartSpeedMax { get; set; } = 1f;

    public float StartSizeMin { get; set; } = 0.2f;

    public float StartSizeMax { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Share of the pull of gravity, downwards along world y.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of its speed a particle keeps after a second: 1 keeps all, 0.5 halves it.</summary>
    public float SpeedKeptPerSecond { get; set; } = 1f;

    public int MaxParticles { get; set; } = 1000;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    /// <summary>Particles a second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; }

    /// <summary>Half the opening of the cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Size factor over a particle's life (0 to 1); none keeps the start size.</summary>
    public ClipCurve? SizeOverLifetime { get; set; }

    /// <summary>Colour factor over a particle's life; none keeps the start colour.</summary>
    public ColorRamp? ColorOverLifetime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or still showing particles after it stopped.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    public override Mesh? RenderMesh => mesh;

    protected override string DefaultShader => "Particle";

    public void Play()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        cycleTime = 0f;
        emitDebt = 0f;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; the particles already out live on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Sends out particles at once, whether playing or not.</summary>
    public void Emit(int count)
    {
        var random = GameObject.Runtime.Random;
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
            Spawn(random);
    }

    /// <summary>Moves the effect on by a time: emission, ageing and motion.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        Age(deltaTime);
        if (IsPlaying)
            EmitOver(deltaTime);
    }

    protected override void Start()
    {
        if (PlayOnAwake && !started)
            Play();
        started = true;
    }

    protected override void Update() => Simulate(GameObject.Runtime.Time.DeltaTime);

    protected override void OnWillRender(Camera camera)
    {
        SharedMaterial ??= new Material(DefaultShader);
        RenderMatrix = Matrix4x4.Identity;
        var n = ParticleCount;
        if (n == 0)
        {
            mesh.Clear();
            return;
        }

        if (positions.Length < n * 4)
        {
            var size = Math.Max(n, particles.Length) * 4;
            positions = new Vector3[size];
            uvs = new Vector2[size];
            colors = new Color[size];
            indices = new int[size / 4 * 6];
            for (var i = 0; i < size / 4; i++)
            {
                uvs[i * 4] = new Vector2(0, 0);
                uvs[i * 4 + 1] = new Vector2(0, 1);
                uvs[i * 4 + 2] = new Vector2(1, 1);
                uvs[i * 4 + 3] = new Vector2(1, 0);
                var v = i * 4;
                indices[i * 6] = v;
                indices[i * 6 + 1] = v + 1;
                indices[i * 6 + 2] = v + 2;
                indices[i * 6 + 3] = v;
                indices[i * 6 + 4] = v + 2;
                indices[i * 6 + 5] = v + 3;
            }
        }

        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < n; i++)
        {
            ref var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f) * 0.5f;
            var color = ColorOverLifetime is null ? p.Color : p.Color * ColorOverLifetime.Evaluate(life);
            var center = SimulationSpace == ParticleSpace.Local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var r = right * size;
            var u = up * size;
            positions[i * 4] = center - r - u;
            positions[i * 4 + 1] = center - r + u;
            positions[i * 4 + 2] = center + r + u;
            positions[i * 4 + 3] = center + r - u;
            colors[i * 4] = colors[i * 4 + 1] = colors[i * 4 + 2] = colors[i * 4 + 3] = color;
        }

        mesh.SetVertices(positions.AsSpan(0, n * 4));
        mesh.SetUv(uvs.AsSpan(0, n * 4));
        mesh.SetColors(colors.AsSpan(0, n * 4));
        mesh.SetTriangles(indices.AsSpan(0, n * 6));

        // Bounds grow by the largest quad so culling never clips a particle at the edge of the view.
        mesh.Bounds = mesh.Bounds.Expand(StartSizeMax);
    }

    private void Age(float deltaTime)
    {
        var keep = SpeedKeptPerSecond >= 1f ? 1f : MathF.Pow(Math.Clamp(SpeedKeptPerSecond, 0f, 1f), deltaTime);
        var fall = new Vector3(0f, Gravity * GravityModifier * deltaTime, 0f);
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }

            p.Velocity = (p.Velocity + fall) * keep;
            p.Position += p.Velocity * deltaTime;
        }
    }

    private void EmitOver(float deltaTime)
    {
        var random = GameObject.Runtime.Random;
        var remaining = deltaTime;
        while (remaining > 0f && IsPlaying)
        {
            var step = MathF.Min(remaining, MathF.Max(Duration - cycleTime, 0f));
            cycleTime += step;
            remaining -= step;
            emitDebt += RateOverTime * step;
            var whole = (int)emitDebt;
            emitDebt -= whole;
            for (var i = 0; i < whole && ParticleCount < MaxParticles; i++)
                Spawn(random);
            while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= cycleTime)
            {
                for (var i = 0; i < Bursts[nextBurst].Count && ParticleCount < MaxParticles; i++)
                    Spawn(random);
                nextBurst++;
            }

            if (cycleTime >= Duration)
            {
                if (!Looping)
                {
                    IsPlaying = false;
                    break;
                }

                cycleTime = 0f;
                nextBurst = 0;
                if (step <= 0f && remaining > 0f && Duration <= 0f)
                    break;
            }
        }
    }

    private void Spawn(SharedRandom random)
    {
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        var (offset, direction) = ShapePoint(random);
        var world = SimulationSpace == ParticleSpace.World;
        if (world)
        {
            offset = Transform.TransformPoint(offset);
            direction = Transform.TransformDirection(direction);
        }

        particles[ParticleCount++] = new Particle
        {
            Position = offset,
            Velocity = direction * random.Range(StartSpeedMin, StartSpeedMax),
            Lifetime = MathF.Max(1e-3f, random.Range(StartLifetimeMin, StartLifetimeMax)),
            Size = random.Range(StartSizeMin, StartSizeMax),
            Color = StartColor,
        };
    }

    private (Vector3 Offset, Vector3 Direction) ShapePoint(SharedRandom random)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                {
                    var d = RandomDirection(random);
                    return (d * ShapeRadius * MathF.Cbrt(random.Value), d);
                }

            case ParticleShape.Circle:
                {
                    var a = random.Value * MathF.Tau;
                    var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                    return (d * ShapeRadius * MathF.Sqrt(random.Value), d);
                }

            case ParticleShape.Cone:
                {
                    var a = random.Value * MathF.Tau;
                    var spread = MathF.Tan(ConeAngle * MathUtil.Deg2Rad) * MathF.Sqrt(random.Value);
                    var ring = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                    return (ring * ShapeRadius * MathF.Sqrt(random.Value), Vector3.Normalize(Vector3.UnitY + ring * spread));
                }

            default:
                return (Vector3.Zero, RandomDirection(random));
        }
    }

    private static Vector3 RandomDirection(SharedRandom random)
    {
        var z = random.Range(-1f, 1f);
        var a = random.Value * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
    }
}
