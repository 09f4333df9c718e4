namespace Skyward.Engine.Rendering;

/// <summary>
/// A visual effect: fire, smoke, an explosion, sparks, a jet, dust or spray at its object. The component holds
/// only what the effect is and whether it plays; the renderer moves and draws the particles, so nothing in the
/// game depends on them. It plays when its object is activated (with <see cref="playOnAwake"/>) and stops
/// showing when the object is deactivated.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    public ParticleKind kind = ParticleKind.Fire;

    /// <summary>Particles per second; for bursts (explosion, dust) the number of particles of each burst.</summary>
    public float rate = 30f;

    /// <summary>Scales the effect: particle size, speed and spread (1 is a camp fire, 4 a burning storey).</summary>
    public float size = 1f;

    /// <summary>Tints the kind's own colours (white leaves them as they are).</summary>
    public Color color = Color.white;

    /// <summary>Particles start anywhere within this distance of the object (at size 1).</summary>
    public float radius = 0.25f;

    /// <summary>Seconds of one play; a looping effect starts over (a burst bursts again) after it.</summary>
    public float duration = 5f;
    public bool looping = true;
    public bool playOnAwake = true;

    /// <summary>Picks the particles' random paths; 0 takes one from where the effect starts.</summary>
    public int seed;

    private bool _playing;
    private float _startTime;

    /// <summary>Counts the plays, so the renderer sees a fresh play even between two of its frames.</summary>
    public int playCount { get; private set; }

    /// <summary>True while new particles are being made.</summary>
    public bool isPlaying => _playing && (looping || Time.time - _startTime < duration);

    public void Play()
    {
        _playing = true;
        _startTime = Time.time;
        playCount++;
    }

    /// <summary>Stops making particles; those in the air live out their time.</summary>
    public void Stop() => _playing = false;

    protected override void OnEnable()
    {
        RenderScene.Current.Add(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        _playing = false;
        RenderScene.Current.Remove(this);
    }
}
