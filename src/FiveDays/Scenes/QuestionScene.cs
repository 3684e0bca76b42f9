using FiveDays.Engine.Audio;
using FiveDays.Engine.Content;
using FiveDays.Engine.Ui;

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

    private static SceneObject RootCanvas(EngineHost host, string name, int order)
    {
        var obj = SceneObject.CreateUi(name);
        obj.AddComponent<Canvas>(canvas =>
        {
            canvas.Camera = host.MainCamera;
            canvas.SortingOrder = order;
        });
        return obj;
    }

    /// <summary>A missing sound is a packaging fault: it is logged and the scene stays silent.</summary>
    private static AudioClip? Sound(EngineHost host, string path)
    {
        try
        {
            return host.Resources.LoadAudioClip(path);
        }
        catch (ResourceNotFoundException)
        {
            host.Log.Error($"the sound '{path}' is missing from the asset pack");
            return null;
        }
    }
}
