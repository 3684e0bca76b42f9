namespace FiveDays.Engine.Ui;

/// <summary>
/// Marks a window: when it shows, the focus moves onto its buttons (its main one, else the first in
/// screen order), and when it goes, the focus returns to the button that had it before.
/// </summary>
public sealed class FocusScope : Core.Component
{
    protected override void OnEnable() => Host.Ui.Focus.Register(this);

    protected override void OnDisable() => Host.Ui.Focus.Unregister(this);
}
