using FiveDays.Engine.Animation;
using FiveDays.Engine.Ui;

public sealed partial class AnimationController
{
#pragma warning disable IDE1006 // the game's own name
    /// <summary>One step of the sequence; a value, so reading it from a list gives a copy (sharing its events).</summary>
    public struct kAnimationTiming
#pragma warning restore IDE1006
    {
        /// <summary>Seconds before the step's animator is switched on.</summary>
        public float StartWait;

        /// <summary>Fired when the sequencer moves on to this step (never for the first step of a run).</summary>
        public UiEvent FirstCallBack;

        /// <summary>State to play when the animator starts; empty restarts its current state.</summary>
        public string StartStateName;

        public Animator? NextAnimator;

        /// <summary>State of layer 0 whose completion ends the step; empty: the current state's completion.</summary>
        public string EndAnimName;

        /// <summary>Fired when the step ends, and whenever the animator leaves the end state early.</summary>
        public UiEvent CallBack;

        public kAnimationTiming(float startWait, Animator? nextAnimator, string startStateName = "", string endAnimName = "")
        {
            StartWait = startWait;
            NextAnimator = nextAnimator;
            StartStateName = startStateName;
            EndAnimName = endAnimName;
            FirstCallBack = new UiEvent();
            CallBack = new UiEvent();
        }
    }
}
