using GodTouches;

namespace FiveDays.Scenes;

/// <summary>
/// H or a middle click puts the message window, the quick menu and the answers away so the picture
/// shows whole; the next click or key brings them back and does nothing else.
/// </summary>
internal sealed class HiddenWindow : Component
{
    public const string PauseReason = "hidden";

    /// <summary>The quick menu's group; without one, whichever of its buttons there are.</summary>
    public const string QuickMenuName = "quickMenu";

    private static readonly string[] Windows = ["PrologueWindow", "MessageWindow"];
    private static readonly string[] QuickMenuButtons = ["buttonLog", "buttonAuto", "buttonSkip"];
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    private readonly List<SceneObject> hidden = new();
    private int hiddenFrame = -1;
    private int backFrame = -1;
    private bool away;

    /// <summary>Whether the windows are away, or the click that brings them back is still held; still true in the frame it is let go, so that click or key opens nothing.</summary>
    public bool IsHidden => away || backFrame == Time.FrameCount;

    protected override void Update()
    {
        if (!away)
        {
            if ((Input.KeyPressed(Key.H) || Input.MiddlePointerDown) && GetComponent<Backlog>() is { IsOpen: false, Reading: true })
            {
                Hide();
            }
            return;
        }
        if (hidden.Count > 0 && hiddenFrame != Time.FrameCount && AnyInput())
        {
            Show();
        }
        // The click that brought them back reads on when it is let go: the pause lasts until then.
        if (hidden.Count == 0 && !Input.PointerHeld && Input.TouchCount == 0)
        {
            away = false;
            backFrame = Time.FrameCount;
            ReaderPause.Of(Host)?.Release(PauseReason);
        }
    }

    private void Hide()
    {
        foreach (var name in Windows)
        {
            Put(Host.Find(name));
        }
        if (Host.Find(QuickMenuName) is { } menu)
        {
            Put(menu);
        }
        else
        {
            foreach (var name in QuickMenuButtons)
            {
                Put(Host.Find(name));
            }
        }
        foreach (var tag in AdventureController.ButtonTags)
        {
            Put(Host.FindWithTag(tag));
        }
        away = true;
        hiddenFrame = Time.FrameCount;
        ReaderPause.Of(Host)?.Hold(PauseReason);
    }

    private void Put(SceneObject? obj)
    {
        if (obj is { ActiveInHierarchy: true })
        {
            obj.SetActive(false);
            hidden.Add(obj);
        }
    }

    private void Show()
    {
        foreach (var obj in hidden)
        {
            obj.SetActive(true);
        }
        hidden.Clear();
    }

    private bool AnyInput()
    {
        if (Input.PointerDown || Input.RightPointerDown || Input.MiddlePointerDown || Input.Wheel != 0f || Input.TouchCount > 0)
        {
            return true;
        }
        foreach (var key in AllKeys)
        {
            if (Input.KeyPressed(key))
            {
                return true;
            }
        }
        foreach (var button in AllPadButtons)
        {
            if (Input.PadPressed(button))
            {
                return true;
            }
        }
        return false;
    }
}
