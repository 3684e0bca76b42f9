using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: each layer runs one state at a time,
/// advanced once a frame by the scaled frame delta × <see cref="Speed"/>. Switching the animator on
/// (or activating its object) starts every layer's default state from time 0.
/// </summary>
public sealed partial class Animator : Component
{
    private LayerPlayback[] layers = [];
    private bool playing;
    private bool started;
    private readonly HashSet<string> unreceived = new(StringComparer.Ordinal);

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            ResetParameters();
            if (IsActiveAndEnabled)
            {
                Restart();
            }
            if (started)
            {
                CheckEventReceivers();
            }
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => layers.Length;

    /// <summary>Plays a state, given by name or full path, on a layer from a normalised time.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (Layer(layer) is not { } playback)
        {
            return;
        }
        var definition = controller!.Layers[layer];
        var state = definition.Find(stateName) ?? definition.FindByHash(AnimatorHash.Of(stateName));
        if (state is null)
        {
            Warn($"play:{stateName}", $"{this} has no state '{stateName}' on layer '{definition.Name}'");
            return;
        }
        Enter(playback, state, normalizedTime);
    }

    /// <summary>Plays the state with that full-path (or name) hash on a layer from a normalised time.</summary>
    public void Play(int stateHash, int layer = 0, float normalizedTime = 0f)
    {
        if (Layer(layer) is not { } playback)
        {
            return;
        }
        var state = controller!.Layers[layer].FindByHash(stateHash);
        if (state is null)
        {
            Warn($"play:{stateHash}", $"{this} has no state with hash {stateHash} on layer {layer}");
            return;
        }
        Enter(playback, state, normalizedTime);
    }

    /// <summary>Halts playback where it is, until the next Play or until the animator is switched on again.</summary>
    public void Stop() => playing = false;

    public AnimatorStateInfo GetCurrentState(int layer)
    {
        if (layer < 0 || layer >= layers.Length || layers[layer].State is not { } state)
        {
            return default;
        }
        return new AnimatorStateInfo(state.FullPathHash, state.NameHash, layers[layer].NormalizedTime, state.Length, state.Speed);
    }

    protected override void OnEnable()
    {
        Restart();
        Host.Animators.Register(this);
    }

    protected override void OnDisable() => Host.Animators.Unregister();

    // By the start, the builder has added every component that may receive the clips' events.
    protected override void Start()
    {
        started = true;
        CheckEventReceivers();
    }

    /// <summary>Names, once, each event of the controller's clips that no component here can receive.</summary>
    private void CheckEventReceivers()
    {
        var clips = controller?.Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>() ?? [];
        foreach (var clip in clips)
        {
            foreach (var e in clip.Events)
            {
                if (!Object.ComponentList.Any(component => AnimationEventMethods.Find(component, e.FunctionName) is not null)
                    && unreceived.Add(e.FunctionName))
                {
                    Log.Error($"the animation event {e.FunctionName} of clip '{clip.Name}' has no receiver: no component on '{Object.Name}' has a public {e.FunctionName}()");
                }
            }
        }
    }

    private void Restart()
    {
        var definitions = controller?.Layers ?? [];
        if (layers.Length != definitions.Count)
        {
            layers = new LayerPlayback[definitions.Count];
            for (var i = 0; i < layers.Length; i++)
            {
                layers[i] = new LayerPlayback();
            }
        }
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i].Enter(definitions[i].DefaultState, 0f);
        }
        playing = true;
        for (var i = 0; i < layers.Length; i++)
        {
            ApplyCurves(layers[i]);
        }
    }

    private void Enter(LayerPlayback playback, AnimatorState state, float normalizedTime)
    {
        playback.Enter(state, normalizedTime);
        playing = true;
        ApplyCurves(playback);
    }

    private LayerPlayback? Layer(int layer)
    {
        if (controller is null || layer < 0 || layer >= controller.Layers.Count)
        {
            Warn($"layer:{layer}", $"{this} has no layer {layer}");
            return null;
        }
        if (layers.Length != controller.Layers.Count)
        {
            Restart();
        }
        return layers[layer];
    }
}
