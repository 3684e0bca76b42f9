/*
 * Fills a dialog window's title and message, gathers its buttons and canvases, and runs its open
 * and close animation as a frame routine. Awake finds the base canvas and puts it on the
 * foreground layer, which Init relies on when it sets the camera, writes the texts and looks for
 * buttons. Init does not animate; PlayWindow does, by starting ProcAppearWindow, which steps a
 * scale action until it ends and then calls back. _coroutineRunning holds the current animation,
 * so a new one replaces it.
 */
using System.Collections;
using System.Numerics;
using CAction;
using FiveDays.Engine.Ui;
using FiveDays.Util;

namespace FiveDays.Ui;

/// <summary>
/// The window of a dialog: its title and message labels, its buttons and canvases, and the scale
/// animation that opens it from nothing and closes it to nothing.
/// </summary>
public sealed class UIDialogView : Component
{
    public const string LayerName = "ForeGround";

#pragma warning disable IDE1006 // the game's own names
    public Image? _spTitle;
    public FiveDays.Engine.Ui.Text? _lblTitle;
    public FiveDays.Engine.Ui.Text? _lblText;
    public bool _isNoForeGround;
    /// <summary>
    /// Null means not gathered yet and makes Init search for buttons; an empty array counts as
    /// gathered.
    /// </summary>
    public Button[]? _btnList;
    public Canvas? _baseCanvas;
    public Canvas[]? _childCnavas;
    private CAction.Action? _action;
    private Routine? _coroutineRunning;
#pragma warning restore IDE1006

    /// <summary>Six hex digits of the text colour.</summary>
    public string DefaultColorCode { get; set; } = "000000";

    public void Init(string titleText, string? msgText)
    {
        if (_baseCanvas is not null)
        {
            _baseCanvas.Camera = Host.MainCamera;
        }
        if (_btnList is null)
        {
            ChangeButtonList((_baseCanvas?.Object) ?? Object);
        }
        SetTitle(titleText);
        if (!string.IsNullOrEmpty(msgText) && _lblText is not null)
        {
            // The colour is baked into the text here, so DefaultColorCode must be set before Init.
            // A null or empty message leaves the label's present content alone.
            _lblText.Content = $"<color=#{DefaultColorCode}>{msgText}</color>";
        }
    }

    public void SetTitle(string titleText)
    {
        if (_lblTitle is not null)
        {
            // A title with its own colour tag is kept as it is; "Notice" becomes
            // "<color=#000000>Notice</color>". The test is case-sensitive, so "<COLOR" is wrapped
            // too.
            _lblTitle.Content = titleText.Contains("<color", StringComparison.Ordinal) ? titleText : $"<color=#{DefaultColorCode}>{titleText}</color>";
            _lblTitle.Object.SetActive(true);
        }
        _spTitle?.Object.SetActive(false);
    }

    public void PlayWindow(bool isAppear, System.Action? didEnd)
    {
        if (isAppear)
        {
            Transform.LocalScale = new Vector3(0.01f);
        }
        // Stopping the earlier routine keeps two animations from scaling the same object; the
        // didEnd of the stopped one is not called.
        if (_coroutineRunning is not null)
        {
            StopRoutine(_coroutineRunning);
            _coroutineRunning = null;
        }
        _coroutineRunning = StartRoutine(ProcAppearWindow(isAppear, didEnd));
    }

    public void SetButtonEnable(bool isEnable)
    {
        foreach (var button in _btnList ?? [])
        {
            if (!button.IsDestroyed)
            {
                button.Interactable = isEnable;
            }
        }
    }

    /// <summary>
    /// Keeps the given array itself and leaves the buttons' disabled colour as it was, unlike the
    /// overload that searches an object.
    /// </summary>
    public void ChangeButtonList(Button[] buttons) => _btnList = buttons;

    /// <summary>Takes every button on the object and below; switching them off does not change their look.</summary>
    public void ChangeButtonList(SceneObject obj)
    {
        _btnList = obj.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
        foreach (var button in _btnList)
        {
            button.DisabledColor = FiveDays.Engine.Graphics.Color.White;
        }
    }

    public void SetChildCanvas()
    {
        if (_baseCanvas is null)
        {
            return;
        }
        // The base canvas is filtered out because the search also covers the object it sits on.
        _childCnavas = _baseCanvas.Object.GetComponentsInChildren<Canvas>(includeInactive: true).Where(c => c != _baseCanvas).ToArray();
        if (!_isNoForeGround)
        {
            PutForward(_childCnavas);
        }
    }

    public void ResetChildCanvas()
    {
        if (_childCnavas is { Length: > 0 })
        {
            _childCnavas = null;
        }
    }

    public void DebugMaxLine()
    {
        if (_lblText is not null)
        {
            _lblText.RectTransform.SizeDelta = new Vector2(600f, 300f);
            _lblText.FontSize = 20;
        }
    }

    protected override void Awake()
    {
        // With this flag set the base canvas is not looked up either, so only one assigned
        // beforehand is used.
        if (_isNoForeGround)
        {
            return;
        }
        PutForward(_childCnavas ?? []);
        _baseCanvas ??= GetComponent<Canvas>() ?? Object.GetComponentInChildren<Canvas>(includeInactive: true);
        if (_baseCanvas is not null)
        {
            _baseCanvas.SortingLayer = LayerName;
        }
    }

    protected override void OnDestroy() => ResetChildCanvas();

    private void PutForward(IEnumerable<Canvas> canvases)
    {
        foreach (var canvas in canvases)
        {
            canvas.SortingLayer = LayerName;
            canvas.Camera = Host.MainCamera;
        }
    }

    private IEnumerator ProcAppearWindow(bool isAppear, System.Action? didEnd)
    {
        _action = isAppear
            ? Scale.Create(Object, CommonDefine.DDialogOpenCloseTime, Vector3.Zero, Vector3.One, Easing.CubicOut)
            : Scale.Create(Object, CommonDefine.DDialogOpenCloseTime, Vector3.One, Vector3.Zero, Easing.CubicIn);
        // This wait keeps the routine from finishing inside StartRoutine, so PlayWindow stores the
        // handle before it is cleared below.
        yield return null;
        // A negative result means the action is unfinished; at 0.05 s a frame, the 0.2 s take
        // about four steps.
        while (_action.Apply(Time.DeltaTime) < 0f)
        {
            yield return null;
        }
        // Both fields are cleared before the callback, so didEnd can call PlayWindow again without
        // its new handle being wiped.
        _action = null;
        _coroutineRunning = null;
        didEnd?.Invoke();
    }
}
