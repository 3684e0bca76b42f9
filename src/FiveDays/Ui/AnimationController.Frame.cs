public sealed partial class AnimationController
{
    protected override void Update()
    {
        if (_isStop || removed)
        {
            return;
        }
        // The start delay holds back the whole step: until the timer is up the animator stays
        // disabled and no end check runs.
        if (_startTimer.isRunning && !_startTimer.TimeUpdate())
        {
            return;
        }
        var animator = _StartAnimator;
        // NextAnim leaves a new step's animator disabled, which is the sign here that the step has
        // yet to start. Without a start state name, the state layer 0 is already in plays again
        // from time 0.
        if (animator is { Enabled: false })
        {
            animator.Enabled = true;
            if (_StartStateName.Length > 0)
            {
                SetPlay(_StartStateName, 0, 0f);
            }
            else
            {
                animator.Play(animator.GetCurrentState(0).FullPathHash, 0, 0f);
            }
        }
        if (_EndAnimName.Length > 0 && animator?.GetCurrentState(0).FullPathHash == _endStateHash)
        {
            _isCallBackAnimationName = true;
        }
        // Leaving the end state fires the callback but keeps the step current. Clearing the flag
        // holds it back until the end state is seen again.
        if (animator is not null && _EndAnimName.Length > 0 && _isCallBackAnimationName && animator.GetCurrentState(0).FullPathHash != _endStateHash)
        {
            _CallBack?.Invoke();
            _isCallBackAnimationName = false;
        }
        if (!StepEnded(animator))
        {
            return;
        }
        // NextAnim overwrites both callback fields, so the finished step's _CallBack must go
        // first; the _FirstCallBack invoked afterwards belongs to the new step and comes before
        // its start delay.
        _CallBack?.Invoke();
        if (NextAnim())
        {
            _FirstCallBack?.Invoke();
        }
        else if (_isLoop)
        {
            // NextAnim takes steps out of _CallList, so each round gets a fresh copy and the saved
            // list stays whole.
            _CallList = new List<kAnimationTiming>(_loopCopyCallList!);
            Init();
            if (_isAnimationEndPassive)
            {
                Object.SetActive(false);
            }
        }
        else if (_WhenEndNoDestroy)
        {
            Enabled = false;
        }
        else
        {
            _Destroy();
        }
    }

    private bool StepEnded(FiveDays.Engine.Animation.Animator? animator)
    {
        // With no animator to wait for, a step lasts only as long as its start delay.
        if (animator is null)
        {
            return true;
        }
        var state = animator.GetCurrentState(0);
        if (_EndAnimName.Length == 0)
        {
            return state.NormalizedTime >= 1f;
        }
        return state.IsName(_EndAnimName) && state.NormalizedTime >= 1f;
    }

    private void SetParameter(string paramName, object? value)
    {
        if (_StartAnimator is not { } animator)
        {
            return;
        }
        // A name the animator does not declare is ignored. The runtime type of the value picks the
        // setter, and null means a trigger.
        foreach (var parameter in animator.Parameters)
        {
            if (parameter.Name != paramName)
            {
                continue;
            }
            switch (value)
            {
                case null:
                    animator.SetTrigger(paramName);
                    break;
                case int number:
                    animator.SetInteger(paramName, number);
                    break;
                case bool flag:
                    animator.SetBool(paramName, flag);
                    break;
                case float real:
                    animator.SetFloat(paramName, real);
                    break;
            }
            return;
        }
    }
}
