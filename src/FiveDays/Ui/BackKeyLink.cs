using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>Lets the back key (Esc on a desktop) press the button on its object while it is shown and reacts.</summary>
public sealed class BackKeyLink : Component
{
    protected override void Update()
    {
        if (Input.KeyPressed(Key.Escape) && GetComponent<Button>() is { Interactable: true } button)
        {
            button.Press();
        }
    }
}
