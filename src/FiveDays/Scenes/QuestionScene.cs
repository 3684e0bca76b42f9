using FiveDays.Engine.Audio;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

/// <summary>
/// The scene "Qestion": the prologue over the question screen, the transitions between the
/// questions, and the title music until the title scene plays it.
/// </summary>
internal static partial class QuestionScene
{
    public const string Name = "Qestion";
    public const string MusicPath = "RawDate/sound/bgm_afternoon";
    public const string ClickPath = "RawDate/sound/click";
    public const string DayChangeSoundPath = "RawDate/sound/day_change";
    private const string MessagePicture = "RawDate/png/UI/Window/message";
    private const string PageMarkPicture = "RawDate/png/UI/Window/page_mark";
    private const string DaysLeftPicture = "RawDate/png/UI/Date/days_left";
    private const string DayChangeBackdropPicture = "RawDate/png/UI/Date/backdrop";

    public static void Build()
    {
        var host = EngineHost.Current;
        new SceneObject("BgmPlayer").AddComponent<AudioSource>(music =>
        {
            music.Clip = Sound(host, MusicPath);
            music.Loop = true;
            music.Channel = AudioChannel.Music;
            music.PlayOnAwake = music.Clip is not null;
        });
        var adventure = BuildQuestionScreen(host);
        BuildPrologue(host, adventure.Object.FindChild("mainCanvas")!);
    }
}
