using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>A modal window with a yes button; it opens with a scale animation and only reacts when fully open.</summary>
public abstract class UIDialog : Component
{
#pragma warning disable IDE1006 // the game's own names
    public UIDialogView? _view;
    public FiveDays.Engine.Ui.Text? _lblYes;
    public Image? _spYes;
    public SceneObject? _bgGray;
#pragma warning restore IDE1006

    public System.Action? OnYesCallBack { get; set; }

    public System.Action? OnYesCloseCallBack { get; set; }

    private UIDialogView View => _view ?? throw new InvalidOperationException($"the dialog on '{Object.Name}' has no view");

    public virtual void Init(string titleText, string? msgText)
    {
        View.Init(titleText, msgText);
        SetEnabled(false);
        View.PlayWindow(true, () => SetEnabled(true));
    }

    public void SetTextYes(string? yesText)
    {
        ShowTextOrPicture(_lblYes, _spYes, yesText);
    }

    public void SetTextStyleYes(FontStyle style)
    {
        if (_lblYes is not null)
        {
            _lblYes.Style = style;
        }
    }

    public void SetEnabled(bool isEnable) => View.SetButtonEnable(isEnable);

    public void DebugMaxLine() => View.DebugMaxLine();

    public void OnClickYes()
    {
        if (OnYesCallBack is { } callBack)
        {
            OnYesCallBack = null;
            callBack();
        }
        Close(OnYesCloseCallBack);
    }

    /// <summary>Closes with the animation; when it has ended, calls <paramref name="didEnd"/> and then destroys the window.</summary>
    public virtual void Close(System.Action? didEnd) => CloseNoDestroy(() =>
    {
        didEnd?.Invoke();
        Object.Destroy();
    });

    /// <summary>Switches the buttons off and plays the closing animation; the window stays, shrunk to nothing.</summary>
    public void CloseNoDestroy(System.Action? didEnd)
    {
        SetEnabled(false);
        View.PlayWindow(false, () => didEnd?.Invoke());
    }

    protected static void ShowTextOrPicture(FiveDays.Engine.Ui.Text? label, Image? picture, string? text)
    {
        var hasText = !string.IsNullOrEmpty(text);
        if (label is not null)
        {
            label.Object.SetActive(hasText);
            if (hasText)
            {
                label.Content = text!;
            }
        }
        picture?.Object.SetActive(!hasText);
    }

    protected abstract override void OnDestroy();
}
