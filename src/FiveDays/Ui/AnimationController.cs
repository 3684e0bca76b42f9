/*
 * Works as a queue: NextAnim takes the first entry off _CallList and copies it into the private
 * fields that describe the running step, and Update reads those fields to start the animator,
 * notice the end and ask for the next entry. Awake loads the first step through Init, so the list
 * must be filled before then; an empty one makes Init remove the component. A disabled animator
 * marks a step that has yet to start, while _isStop marks a pause asked for through Wait.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Ui;
using FiveDays.Util;
using Timer = FiveDays.Util.Timer;

/// <summary>
/// Plays a list of animation steps one after another, each on its own animator: a start delay, a start
/// state, an end state to wait for, and an event when a step begins and when it ends. When the list is
/// done it starts again, switches itself off, or removes itself.
/// </summary>
public sealed partial class AnimationController : Component
{
#pragma warning disable IDE1006 // the game's own names
    public bool _isLoop;
    public bool _isAnimationEndPassive;
    public List<kAnimationTiming> _CallList = new();
    public bool _SelfObjectDestroy;
    public bool _WhenEndNoDestroy;

    private float _StartWait;
    private Animator? _StartAnimator;
    /// <summary>
    /// The whole step list, saved by Awake only when _isLoop is already set, and the source for
    /// each new round.
    /// </summary>
    private List<kAnimationTiming>? _loopCopyCallList;
    private string _StartStateName = "";
    private string _EndAnimName = "";
    private int _endStateHash;
    /// <summary>
    /// True once the running step has been seen in its end state, so that Update can tell when it
    /// leaves that state.
    /// </summary>
    private bool _isCallBackAnimationName;
    private UiEvent? _FirstCallBack;
    private UiEvent? _CallBack;
    private Timer _startTimer = new();
    private bool _isStop;
    private float _speed = 1f;
#pragma warning restore IDE1006

    // Removal takes effect at the end of the frame; until then the sequencer must not step again.
    private bool removed;

    public Action? OnDestroyCallBack { get; set; }

    public void Init()
    {
        if (!NextAnim())
        {
            _Destroy();
        }
        // Waiting steps' animators are switched off so they do not play before their turn. The
        // step just loaded is no longer in the list, but NextAnim has disabled its animator too.
        foreach (var step in _CallList)
        {
            if (step.NextAnimator is { } animator)
            {
                animator.Enabled = false;
            }
        }
    }

    /// <summary>
    /// Returns false and changes nothing when no step is left; the caller then decides how the
    /// sequence ends.
    /// </summary>
    public bool NextAnim()
    {
        if (_CallList is not { Count: > 0 })
        {
            return false;
        }
        if (_StartAnimator is { } current)
        {
            current.Stop();
            current.Enabled = false;
        }
        var step = _CallList[0];
        _StartWait = step.StartWait;
        _FirstCallBack = step.FirstCallBack;
        _StartStateName = step.StartStateName ?? "";
        _startTimer.Set(_StartWait);
        _StartAnimator = step.NextAnimator;
        _EndAnimName = step.EndAnimName ?? "";
        // The end state's path and hash are the same all through the step, so they are made once here.
        _endStateHash = AnimatorHash.Of((new StringEx(AnimatorController.BaseLayerName + ".") + _EndAnimName).ToString());
        _isCallBackAnimationName = false;
        // Disabled even if it is the animator just stopped, because Update starts a step only when
        // it finds its animator off. The speed is kept per controller and has to be applied to
        // each new animator.
        if (_StartAnimator is { } next)
        {
            next.Enabled = false;
            SetSpeed(_speed);
        }
        _CallBack = step.CallBack;
        _CallList.RemoveAt(0);
        return true;
    }

    public void SetSpeed(float speed)
    {
        _speed = speed;
        if (_StartAnimator is { } animator)
        {
            animator.Speed = speed;
            SetParameter("Speed", speed);
        }
    }

    public void SetParameter(string paramName) => SetParameter(paramName, (object?)null);

    public void SetParameter(string paramName, int value) => SetParameter(paramName, (object)value);

    public void SetParameter(string paramName, bool value) => SetParameter(paramName, (object)value);

    public void SetParameter(string paramName, float value) => SetParameter(paramName, (object)value);

    /// <summary>
    /// Reads the parameter's default for int, bool or float. For another type or an unknown name it
    /// returns false and leaves retObj as the caller set it.
    /// </summary>
    public bool GetParameter<T>(string paramName, ref T retObj)
    {
        foreach (var parameter in _StartAnimator?.Parameters ?? [])
        {
            if (parameter.Name != paramName)
            {
                continue;
            }
            object? value = typeof(T) == typeof(int) ? parameter.DefaultInt
                : typeof(T) == typeof(bool) ? parameter.DefaultBool
                : typeof(T) == typeof(float) ? parameter.DefaultFloat
                : null;
            if (value is T typed)
            {
                retObj = typed;
                return true;
            }
            return false;
        }
        return false;
    }

    public void ResetTrigger(string paramName) => _StartAnimator?.ResetTrigger(paramName);

    /// <summary>
    /// Index 0 is the running step, which plays the new state at once. Higher indexes count from
    /// there: with steps A, B and C and A running, _CallList holds B and C, so index 2 is C at
    /// _CallList[1] but at [2] in the loop copy.
    /// </summary>
    public void SetStartAnimationName(string animName, int index)
    {
        if (index == 0)
        {
            _StartStateName = animName;
            SetPlay(animName, 0, 0f);
            return;
        }
        var step = _CallList[index - 1];
        step.StartStateName = animName;
        if (!_loopCopyCallList.IsNullOrCountZero())
        {
            _loopCopyCallList![index] = step;
        }
        _CallList[index - 1] = step;
    }

    public void SetPlay(string playMotionName, int layerNo, float startTime)
    {
        _isStop = false;
        _StartAnimator?.Play(playMotionName, layerNo, startTime);
        SetSpeed(_speed);
    }

    /// <summary>
    /// Pausing needs _isStop as well as the disabled animator, since Update would otherwise take
    /// the step for one not yet started and play it from the beginning. A step without an animator
    /// is not paused.
    /// </summary>
    public void Wait(bool on)
    {
        if (_StartAnimator is not { } animator)
        {
            return;
        }
        if (on)
        {
            animator.Enabled = false;
            _isStop = true;
        }
        else
        {
            _isStop = false;
            animator.Enabled = true;
        }
    }

    /// <summary>
    /// Replaces the listeners on the last waiting step's event, or on the running step's when none
    /// waits. If that step has no event, the callback is dropped.
    /// </summary>
    public void SetLastCallBack(Action callback)
    {
        var last = _CallList.Count > 0 ? _CallList[^1].CallBack : _CallBack;
        if (last is null)
        {
            return;
        }
        last.RemoveAllListeners();
        last.AddListener(callback);
    }

    /// <summary>
    /// Adds up the current state of each layer in the running animator, not the steps of the
    /// sequence: 2 s at speed 1 and 1 s at speed 0.5 give 4.
    /// </summary>
    public float GetAllTime()
    {
        if (_StartAnimator is not { LayerCount: > 0 } animator)
        {
            return 0f;
        }
        var total = 0f;
        for (var layer = 0; layer < animator.LayerCount; layer++)
        {
            var state = animator.GetCurrentState(layer);
            total += state.Length / state.Speed;
        }
        return total;
    }

#pragma warning disable IDE1006 // the game's own names
    /// <summary>
    /// Removes the component without invoking OnDestroyCallBack; _Destroy is the way that does.
    /// </summary>
    public void Destory()
    {
        removed = true;
        _CallList.Clear();
        _loopCopyCallList?.Clear();
        _StartAnimator = null;
        Destroy();
    }

    public void _Destroy()
    {
        // Keeps OnDestroyCallBack from being invoked again after removal.
        if (removed)
        {
            return;
        }
        OnDestroyCallBack?.Invoke();
        Destory();
        if (_SelfObjectDestroy)
        {
            Object.Destroy();
        }
    }
#pragma warning restore IDE1006

    protected override void Awake()
    {
        // Copied before Init, which takes the first step off _CallList; a later copy would lose
        // that step in every following round.
        if (_isLoop)
        {
            _loopCopyCallList = new List<kAnimationTiming>(_CallList);
        }
        Init();
    }
}
