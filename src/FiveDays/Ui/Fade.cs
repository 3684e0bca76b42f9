using System.Collections;

namespace FiveDays.Ui;

/// <summary>
/// Moves the range of the fade drawer on the same object over scene time and calls back when done.
/// Both fades move the range only through its upper half and step between 0 and 0.5 at once.
/// </summary>
public sealed class Fade : Component
{
#pragma warning disable IDE1006 // the game's own names
    private IFade? fade;
    private float cutoutRange;
#pragma warning restore IDE1006

    /// <summary>The range the scene starts with, pushed to the drawer at start.</summary>
    public float Range
    {
        get => cutoutRange;
        set
        {
            cutoutRange = value;
            if (fade is not null)
            {
                fade.Range = value;
            }
        }
    }

    public void Init() => fade = Object.GetComponent<IFade>();

    /// <summary>Uncovers: drives the range towards 0.</summary>
    public Routine FadeOut(float time, Action? action = null)
    {
        StopAllRoutines();
        return StartRoutine(FadeoutCoroutine(time, action));
    }

    /// <summary>Covers: drives the range towards 1.</summary>
    public Routine FadeIn(float time, Action? action = null)
    {
        StopAllRoutines();
        return StartRoutine(FadeinCoroutine(time, action));
    }

    public IEnumerator FadeoutCoroutine(float time, Action? action)
    {
        var endTime = Now + time * cutoutRange;
        while (Now <= endTime)
        {
            Range = 0.5f + 0.5f * (endTime - Now) / time;
            yield return WaitForEndOfFrame.Instance;
        }
        Range = 0f;
        action?.Invoke();
    }

    public IEnumerator FadeinCoroutine(float time, Action? action)
    {
        var endTime = Now + time * (1f - cutoutRange);
        while (Now <= endTime)
        {
            Range = 1f - 0.5f * (endTime - Now) / time;
            yield return WaitForEndOfFrame.Instance;
        }
        Range = 1f;
        action?.Invoke();
    }

    protected override void Start() => OnValidate();

    /// <summary>
    /// For a builder that changes the fade's settings before it starts (the drawer added after it,
    /// the range set before the drawer was there): finds the drawer and hands it the range, as the
    /// start does.
    /// </summary>
    public void OnValidate()
    {
        Init();
        if (fade is not null)
        {
            fade.Range = cutoutRange;
        }
    }

    private float Now => Time.TimeSinceSceneLoad;
}
