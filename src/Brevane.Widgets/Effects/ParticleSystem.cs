/*
 * Keeps a queue of birth times and velocities and draws it as a mesh of quads. While emitting,
 * OnUpdate drops expired particles, adds new ones and marks the mesh dirty; BuildMesh then derives
 * position and opacity from age alone.
 */
namespace Brevane.Widgets.Effects;

/// <summary>Throws small fading diamonds out of its node's pivot, in every direction.</summary>
public sealed class ParticleSystem(float perSecond = 20, float lifetime = 1, float speed = 200, float size = 12) : MeshGraphic
{
    private readonly Queue<(double Born, Vector2 Velocity)> _particles = new();
    /// <summary>
    /// The part of a particle carried over between frames: at 20 per second, frames of 0.02 s add
    /// 0.4 each, so the third reaches 1.2, emits one and keeps 0.2.
    /// </summary>
    private float _owed;

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _particles.Count;

    public void Play() => IsEmitting = true;

    public void StopAndClear()
    {
        (IsEmitting, _owed) = (false, 0);
        _particles.Clear();
        SetMeshDirty();
    }

    protected override void OnCreated() => RaycastTarget = false;

    protected override void OnUpdate()
    {
        if (!IsEmitting)
        {
            return;
        }
        // Particles are queued in order of birth and share one lifetime, so the first that is
        // still young ends the search.
        while (_particles.TryPeek(out var oldest) && Clock.Time - oldest.Born >= lifetime)
        {
            _particles.Dequeue();
        }
        for (_owed += perSecond * Clock.DeltaTime; _owed >= 1; _owed--)
        {
            _particles.Enqueue((Clock.Time, Math2Utils.ToCartesian(Vector2.Zero, Rng.Range(0, MathF.Tau), speed)));
        }
        SetMeshDirty();
    }

    protected override void BuildMesh(Mesh mesh)
    {
        foreach (var (born, velocity) in _particles)
        {
            var age = (float)(Clock.Time - born);
            Vertex Tip(float x, float y) =>
                new(velocity * age + new Vector2(x, y) * size / 2, Colour.WithAlpha(Colour.A * (1 - age / lifetime)));
            mesh.AddQuad(Tip(0, 1), Tip(1, 0), Tip(0, -1), Tip(-1, 0));
        }
    }
}
