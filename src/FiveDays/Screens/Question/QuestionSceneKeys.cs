/*
 * Lets digit keys stand in for taps on the answers, checking each frame and pairing key and button
 * by index.
 */
using FiveDays.Engine.Ui;
using GodTouches;

namespace FiveDays.Scenes;

/// <summary>Keys 1 to 4 press the answer buttons, but only while they are shown (not collapsed).</summary>
internal sealed class QuestionSceneKeys : Component
{
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    public Button[] Buttons { get; set; } = [];

    protected override void Update()
    {
        for (var i = 0; i < Buttons.Length && i < Digits.Length; i++)
        {
            var button = Buttons[i];
            // A missing ReaderPause counts as not paused, because null does not match the pattern.
            if (Input.KeyPressed(Digits[i]) && button.Object.ActiveInHierarchy && button.Transform.LocalScale.X > 0f && ReaderPause.Of(Host) is not { IsPaused: true })
            {
                button.Press();
            }
        }
    }
}
