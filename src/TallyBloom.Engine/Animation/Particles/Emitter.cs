using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Animation.Particles;

/// <summary>
/// Throws sprites from anywhere in its node's rectangle, starting over each time it is shown.
/// Each pair of numbers is a range that every particle draws its own value from.
/// </summary>
public sealed class Emitter : Graphic
{
    private const int MaxParticles = 400;
    private const float PopInShare = 0.12f;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private bool _hasBurst;

    [Bind] public Sprite? Sprite { get; set; }

    /// <summary>Particles thrown at once at the start.</summary>
    [Bind] public int Burst { get; set; }

    /// <summary>Particles a second, for <see cref="Duration"/> seconds or, looping, without end.</summary>
    [Bind] public float Rate { get; set; }

    [Bind] public float Duration { get; set; }

    [Bind] public bool Loop { get; set; }

    [Bind] public float Delay { get; set; }

    [Bind] public Vector2 Life { get; set; } = new(0.6f);

    [Bind] public Vector2 Speed { get; set; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    [Bind] public Vector2 Direction { get; set; } = new(0, 360);

    /// <summary>Downward pull in units a second squared.</summary>
    [Bind] public float Gravity { get; set; }

    /// <summary>How quickly the starting speed dies away; 0 keeps it.</summary>
    [Bind] public float Drag { get; set; }

    [Bind] public Vector2 Width { get; set; } = new(32);

    /// <summary>Size at the end of life over size at birth.</summary>
    [Bind] public float Growth { get; set; } = 1;

    /// <summary>
    /// Degrees a second. A particle that spins starts at any angle; one that does not points where it is thrown.
    /// </summary>
    [Bind] public Vector2 Spin { get; set; }

    /// <summary>Each particle is tinted with one of these.</summary>
    [Bind] public Color[] Colors { get; set; } = [];

    /// <summary>The share of life after which a particle fades.</summary>
    [Bind] public float FadeAfter { get; set; } = 0.6f;

    /// <summary>Particles stay where they were born when the node moves on.</summary>
    [Bind] public bool Trail { get; set; }

    public bool IsFinished => _hasBurst && !Loop && _time >= Delay + Duration && _particles.Count == 0;

    public void Restart()
    {
        _particles.Clear();
        (_time, _owed, _hasBurst) = (0, 0, false);
    }

    protected override void OnEnable() => Restart();

    protected internal override void OnUpdate(float seconds)
    {
        _time += seconds;
        for (var i = _particles.Count - 1; i >= 0; i--)
            if (_time >= _particles[i].Birth + _particles[i].Life) _particles.RemoveAt(i);

        if (_time < Delay) return;
        if (!_hasBurst) _owed += Burst;
        _hasBurst = true;
        if (Loop || _time < Delay + Duration) _owed += Rate * seconds;
        for (; _owed >= 1; _owed--)
            if (_particles.Count < MaxParticles) _particles.Add(Spawn(App.Current.CosmeticRandom));
    }

    internal override void Draw(Painter painter, in Rect rect)
    {
        if (Sprite is null || _particles.Count == 0) return;

        var (nodeToDevice, alpha) = (painter.Transform, painter.Alpha);
        var worldToNode = Matrix3x2.Identity;
        if (Trail && !Matrix3x2.Invert(Node.LocalToWorld, out worldToNode)) return;

        foreach (var particle in _particles)
        {
            var age = _time - particle.Birth;
            var share = age / particle.Life;
            var travel = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
            var position = Vector2.Transform(particle.Origin, worldToNode) + particle.Velocity * travel;
            position.Y -= Gravity * age * age / 2;

            var width = particle.Width * float.Lerp(1, Growth, Ease.OutQuad.Apply(share)) * MathF.Min(1, share / PopInShare);
            painter.Transform = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + particle.Spin * age))
                                * Matrix3x2.CreateTranslation(position) * nodeToDevice;
            painter.Alpha = alpha * Math.Clamp((1 - share) / MathF.Max(1 - FadeAfter, float.Epsilon), 0, 1);
            painter.DrawSprite(Sprite, Rect.Around(Vector2.Zero, Sprite.Size * (width / Sprite.Size.X)), particle.Tint);
        }
    }

    private Particle Spawn(Random random)
    {
        var origin = Node.Rect.Min + Node.Size * new Vector2(random.NextSingle(), random.NextSingle());
        var direction = Pick(Direction);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction));
        return new Particle(
            _time,
            Pick(Life),
            Trail ? Node.ToWorld(origin) : origin,
            new Vector2(cos, sin) * Pick(Speed),
            Pick(Width),
            Spin == Vector2.Zero ? direction : Pick(new Vector2(0, 360)),
            Pick(Spin),
            Colors.Length == 0 ? Color : Colors[random.Next(Colors.Length)]);

        float Pick(Vector2 range) => float.Lerp(range.X, range.Y, random.NextSingle());
    }

    /// <summary>Fixed at birth: where a particle is follows from its age, so nothing is worked out unless it is drawn.</summary>
    private readonly record struct Particle(
        float Birth, float Life, Vector2 Origin, Vector2 Velocity, float Width, float Angle, float Spin, Color Tint);
}
