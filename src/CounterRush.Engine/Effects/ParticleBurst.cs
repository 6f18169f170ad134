using System.Numerics;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Effects;

/// <summary>
/// A burst of small sprites thrown out from the object: sparkles over a served dish, coins popping,
/// smoke from burnt food. Particles live in a fixed pool, so bursts allocate nothing.
/// Positions are in the object's local space, so a burst follows its object.
/// </summary>
public sealed class ParticleBurst : Behaviour, IDrawnEffect
{
    public struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float age;
        public float life;
        public float size;
        public float spin;
        public float rotation;
        public bool alive;
    }

    public Sprite? sprite;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    public int burstCount = 16;
    public float speedMin = 150f, speedMax = 420f;
    public float lifeMin = 0.45f, lifeMax = 0.9f;
    public float sizeStart = 36f, sizeEnd = 8f;
    /// <summary>Canvas pixels per second squared; negative pulls down.</summary>
    public float gravity = -600f;
    /// <summary>Spread of the throw around straight up, in degrees (360: every direction).</summary>
    public float spreadDegrees = 360f;
    public bool playOnEnable;
    public int capacity = 64;

    [NoCopy] private Particle[] _pool = [];
    [NoCopy] private int _alive;

    public IReadOnlyList<Particle> particles => _pool;
    public bool isPlaying => _alive > 0;
    public bool visible => _alive > 0;

    protected override void Awake() => _pool = new Particle[Math.Max(1, capacity)];

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable() => Clear();

    public void Play() => Emit(burstCount);

    public void Stop() => Clear();

    public void Emit(int count)
    {
        if (_pool.Length == 0) _pool = new Particle[Math.Max(1, capacity)];
        for (var n = 0; n < count; n++)
        {
            var slot = Array.FindIndex(_pool, p => !p.alive);
            if (slot < 0) return;
            var angle = (90f + Rng.Range(-spreadDegrees / 2f, spreadDegrees / 2f)) * MathF.PI / 180f;
            var speed = Rng.Range(speedMin, speedMax);
            _pool[slot] = new Particle
            {
                position = Vector2.Zero,
                velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                life = Rng.Range(lifeMin, lifeMax),
                size = sizeStart,
                spin = Rng.Range(-240f, 240f),
                alive = true,
            };
            _alive++;
        }
    }

    protected override void Update()
    {
        if (_alive == 0) return;
        var dt = Time.deltaTime;
        for (var i = 0; i < _pool.Length; i++)
        {
            ref var p = ref _pool[i];
            if (!p.alive) continue;
            p.age += dt;
            if (p.age >= p.life) { p.alive = false; _alive--; continue; }
            p.velocity.Y += gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            p.size = sizeStart + (sizeEnd - sizeStart) * (p.age / p.life);
        }
    }

    /// <summary>Colour of a particle at its age, for the renderer.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(startColor, endColor, p.life <= 0f ? 1f : p.age / p.life);

    private void Clear()
    {
        for (var i = 0; i < _pool.Length; i++) _pool[i].alive = false;
        _alive = 0;
    }
}
