using FiveDays.Assets;
using FiveDays.Assets.Sounds;
using GodTouches;

namespace FiveDays.Scenes;

/// <summary>
/// The scene "Qestion": the prologue over the question screen and the transitions between the questions.
/// </summary>
internal static partial class QuestionScene
{
    public const string Name = "Qestion";
    public const string ClickPath = SoundPaths.Click;
    public const string DayChangeSoundPath = SoundPaths.DayChange;
    private const string MessagePicture = AssetPaths.MessageWindow;
    private const string PageMarkPicture = AssetPaths.PageMark;
    private const string DaysLeftPicture = AssetPaths.DaysLeft;
    private const string DayChangeBackdropPicture = AssetPaths.DayChangeBackdrop;

    public static void Build(EngineHost host)
    {
        var adventure = BuildQuestionScreen(host);
        adventure.Object.AddComponent<ReaderPause>();
        var prologue = BuildPrologue(host, adventure.Object.FindChild("mainCanvas")!);
        BuildBacklog(host, adventure, prologue);
        adventure.Object.AddComponent<HiddenWindow>();
    }
}
