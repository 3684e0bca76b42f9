namespace FiveDays.Scenes;

/// <summary>
/// The scene "Qestion": the prologue over the question screen and the transitions between the questions.
/// </summary>
internal static partial class QuestionScene
{
    public const string Name = "Qestion";
    public const string ClickPath = "RawDate/sound/click";
    public const string DayChangeSoundPath = "RawDate/sound/day_change";
    private const string MessagePicture = "RawDate/png/UI/Window/message";
    private const string PageMarkPicture = "RawDate/png/UI/Window/page_mark";
    private const string DaysLeftPicture = "RawDate/png/UI/Date/days_left";
    private const string DayChangeBackdropPicture = "RawDate/png/UI/Date/backdrop";

    public static void Build(EngineHost host)
    {
        var adventure = BuildQuestionScreen(host);
        BuildPrologue(host, adventure.Object.FindChild("mainCanvas")!);
    }
}
