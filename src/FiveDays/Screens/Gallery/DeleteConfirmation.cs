using System.Numerics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// The delete confirmation's two looks: the question with its answers, and, from the Yes until the
/// window closes, the deletion under way, so the press shows at once that it was taken.
/// </summary>
public sealed class DeleteConfirmation : Component
{
    public const string Question = "この彼女を一覧から\n削除しますか？";
    public const string Deleting = "削除しています…";

    public Text Message { get; set; } = null!;

    public Button Yes { get; set; } = null!;

    public Button No { get; set; } = null!;

    /// <summary>The question, both answers pressable: each time the window opens.</summary>
    public void ShowQuestion()
    {
        Message.Content = Question;
        foreach (var answer in new[] { Yes, No })
        {
            answer.Interactable = true;
            answer.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>The deletion is under way: the answers sink, grey and take nothing more.</summary>
    public void ShowDeleting()
    {
        Message.Content = Deleting;
        foreach (var answer in new[] { Yes, No })
        {
            answer.Interactable = false;
        }
        Yes.Transform.LocalScale = new Vector3(Yes.PressedScale, Yes.PressedScale, 1f);
    }
}
