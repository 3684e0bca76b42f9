using System.Diagnostics.CodeAnalysis;
using FiveDays.Engine.Content;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The frame loop calls the hooks in this order:
/// <list type="bullet">
/// <item><c>Awake</c>: once, when the component first exists on an active object (at once when added to one,
/// otherwise when the object becomes active), whether or not it is enabled.</item>
/// <item><c>OnEnable</c>: right after Awake and every later time the component is enabled on an active object,
/// or its object becomes active while the component is enabled. <c>OnDisable</c> is its mirror.</item>
/// <item><c>Start</c>: once, at the start of the first frame in which the component is active and enabled,
/// before its first <c>Update</c>.</item>
/// <item><c>Update</c> then <c>LateUpdate</c>: every frame while active and enabled, after Start.</item>
/// <item><c>OnDestroy</c>: at the end of the frame in which the component or its object was destroyed,
/// after OnDisable, only if Awake ran. A destroyed object's own components go before its children's.</item>
/// </list>
/// An error thrown by a hook is logged and ends that hook only.
/// </summary>
// Delayed calls and animation events find a component's methods by name, and the loop asks which
// hooks a type overrides: every component type keeps its methods when the game is trimmed.
[DynamicallyAccessedMembers(ComponentMethods)]
public abstract partial class Component
{
    /// <summary>The members of every component type that reflection reaches: all its methods.</summary>
    public const DynamicallyAccessedMemberTypes ComponentMethods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private bool enabled = true;

    public SceneObject Object { get; private set; } = null!;

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    /// <summary>Whether the component wants to run; it runs while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }
            enabled = value;
            Object.Host.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAwake && !IsDestroyed && Object.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsEnabledState { get; set; }

    internal bool StartQueued { get; set; }

    internal bool DestroyQueued { get; set; }

    internal ComponentHooks Hooks { get; private set; } = null!;

    protected EngineHost Host => Object.Host;

    protected Time Time => Object.Host.Time;

    protected Input Input => Object.Host.Input;

    protected Scenes Scenes => Object.Host.Scenes;

    protected Prefs Prefs => Object.Host.Prefs;

    protected Resources Resources => Object.Host.Resources;

    protected Log Log => Object.Host.Log;

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Object.Host.World.QueueDestroy(this);

    public override string ToString() => $"{GetType().Name} on '{Object.Name}'";

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        Hooks = ComponentHooks.For(GetType());
        OnAttach();
    }

    /// <summary>Checks that the object suits the component; throwing here keeps it off the object.</summary>
    internal virtual void OnAttach()
    {
    }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallOnDisable() => OnDisable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDestroy() => OnDestroy();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
