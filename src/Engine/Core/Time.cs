namespace FiveDays.Engine.Core;

/// <summary>Game time. Each frame's delta is capped at <see cref="MaxDelta"/> and then scaled.</summary>
public sealed class Time
{
    public const float MaxDelta = 0.1f;

    private readonly Func<double> realTime;
    private double gameTime;
    private double sceneLoadedAt;
    private float timeScale = 1f;

    internal Time(Func<double> realTime)
    {
        this.realTime = realTime;
    }

    /// <summary>Seconds of game time since the previous frame, scaled.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the previous frame, capped but not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a finite number of at least 0");
            }
            timeScale = value;
        }
    }

    /// <summary>Scaled seconds since the first frame.</summary>
    public float GameTime => (float)gameTime;

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public float TimeSinceSceneLoad => (float)(gameTime - sceneLoadedAt);

    /// <summary>Real seconds since start-up, unaffected by the time scale; read live.</summary>
    public float RealtimeSinceStartup => (float)realTime();

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    internal void BeginFrame(float rawDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(float.IsFinite(rawDelta) ? rawDelta : 0f, 0f, MaxDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        gameTime += DeltaTime;
    }

    internal void MarkSceneLoaded() => sceneLoadedAt = gameTime;
}
