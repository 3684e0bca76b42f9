/*
 * Builds the two-button dialog from its layout and handles its no side; the yes side comes from
 * the base class. Open creates the window and runs Init, after which the caller sets callbacks and
 * chains the setters, which return the dialog itself. A click on no runs OnNoCallBack, then closes
 * the window with OnNoCloseCallBack.
 */
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

#pragma warning disable IDE1006 // the game's own names
/// <summary>The two-button dialog.</summary>
public sealed class UIDialog_YesNo : UIDialog
#pragma warning restore IDE1006
{
    public const string LayoutPath = "Common/UIDialog_YesNo";

#pragma warning disable IDE1006 // the game's own names
    public FiveDays.Engine.Ui.Text? _lblNo;
    public FiveDays.Engine.Ui.Text? _lblCheckMessage;
    public Image? _spNo;
    public Button? _noLinkNoButton;
    public Button? _noButton;
#pragma warning restore IDE1006

    /// <summary>
    /// Runs at most once per assignment, before closing starts; OnClickNo clears it first.
    /// </summary>
    public System.Action? OnNoCallBack { get; set; }

    public System.Action? OnNoCloseCallBack { get; set; }

    /// <summary>Makes the window from its layout in the scene of the game on this thread and starts opening it.</summary>
    public static UIDialog_YesNo Open(string titleText, string? msgText) => Open(EngineHost.Current, titleText, msgText);

    /// <summary>Makes the window from its layout in the host's scene and starts opening it.</summary>
    public static UIDialog_YesNo Open(EngineHost host, string titleText, string? msgText)
    {
        // The layout must carry this component; a missing one is reported here by path, before
        // Init is reached.
        var dialog = host.Instantiate(LayoutPath).GetComponent<UIDialog_YesNo>()
            ?? throw new InvalidOperationException($"the layout '{LayoutPath}' has no {nameof(UIDialog_YesNo)}");
        dialog.Init(titleText, msgText);
        return dialog;
    }

    public UIDialog_YesNo SetGrayBg(bool isEnable)
    {
        (_bgGray ?? throw new InvalidOperationException("the two-button layout has no grey background")).SetActive(isEnable);
        return this;
    }

    public UIDialog_YesNo SetTextYesNo(string? yesText, string? noText)
    {
        SetTextYes(yesText);
        ShowTextOrPicture(_lblNo, _spNo, noText);
        return this;
    }

    public UIDialog_YesNo SetTextStyleYesNo(FontStyle yesStyle, FontStyle noStyle)
    {
        // The yes style is applied first, so it has already changed when a missing no label
        // throws.
        SetTextStyleYes(yesStyle);
        (_lblNo ?? throw new InvalidOperationException("the two-button layout has no no label")).Style = noStyle;
        return this;
    }

    public UIDialog_YesNo SetCheckMessage(string msg)
    {
        // A layout without this label is accepted silently, whereas a missing no label or grey
        // background throws.
        if (_lblCheckMessage is not null)
        {
            _lblCheckMessage.Content = msg;
        }
        return this;
    }

    /// <summary>The check box does nothing yet.</summary>
    public UIDialog_YesNo SetCheckBox(bool isEnable, bool isCheck) => this;

    public UIDialog_YesNo RemoveAndroidBackKeyLink()
    {
        // Swaps which of the two no buttons is active; either may be absent, and nothing in this
        // class swaps them back.
        _noLinkNoButton?.Object.SetActive(true);
        _noButton?.Object.SetActive(false);
        return this;
    }

    public void OnClickNo()
    {
        if (OnNoCallBack is { } callBack)
        {
            // Cleared before the call, so a second click, even one made from within the callback,
            // does not run it again.
            OnNoCallBack = null;
            callBack();
        }
        // Read only after the callback has run, so the callback can still set or replace the close
        // callback.
        Close(OnNoCloseCallBack);
    }

    public void OnCheck()
    {
    }

    protected override void OnDestroy()
    {
        // Dropping the delegates stops a destroyed dialog from keeping the callbacks' targets
        // reachable.
        OnYesCallBack = null;
        OnYesCloseCallBack = null;
        OnNoCallBack = null;
        OnNoCloseCallBack = null;
    }
}
