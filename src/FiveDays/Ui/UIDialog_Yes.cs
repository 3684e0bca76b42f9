namespace FiveDays.Ui;

#pragma warning disable IDE1006 // the game's own name
/// <summary>The one-button dialog.</summary>
public sealed class UIDialog_Yes : UIDialog
#pragma warning restore IDE1006
{
    public const string LayoutPath = "Common/UIDialog_Yes";

    /// <summary>Makes the window from its layout in the scene of the game on this thread and starts opening it.</summary>
    public static UIDialog_Yes Open(string titleText, string? msgText) => Open(EngineHost.Current, titleText, msgText);

    /// <summary>Makes the window from its layout in the host's scene and starts opening it.</summary>
    public static UIDialog_Yes Open(EngineHost host, string titleText, string? msgText)
    {
        var dialog = host.Instantiate(LayoutPath).GetComponent<UIDialog_Yes>()
            ?? throw new InvalidOperationException($"the layout '{LayoutPath}' has no {nameof(UIDialog_Yes)}");
        dialog.Init(titleText, msgText);
        return dialog;
    }

    public UIDialog_Yes SetGrayBg(bool isEnable)
    {
        (_bgGray ?? throw new InvalidOperationException("the one-button layout has no grey background")).SetActive(isEnable);
        return this;
    }

    protected override void OnDestroy()
    {
        OnYesCallBack = null;
        OnYesCloseCallBack = null;
    }
}
