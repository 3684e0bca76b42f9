namespace FiveDays.Scenes;

/// <summary>
/// The scene "Qestion": the prologue over the question screen and the transitions between the questions.
/// </summary>
internal static partial class QuestionScene
{
    public const string Name = "Qestion";
    public const string ClickPath = "RawDate/sound/click";

    public static void Build()
    {
        var host = EngineHost.Current;
        var adventure = BuildQuestionScreen(host);
        BuildPrologue(host, adventure.Object.FindChild("mainCanvas")!);
    }
}
