using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;

namespace FiveDays.Startup;

/// <summary>
/// When the store cannot be written, play goes on: a small, calm notice at the top of the screen says
/// that progress is not being saved and where, every later save tries again, and the notice goes
/// away once one succeeds. The log says so once for each spell of failures.
/// </summary>
internal sealed class SaveNotice : Component
{
    public const string ObjectName = "SaveNotice";
    public const string Message = "いまは進み具合を保存できません（次の保存でもう一度ためします）";

    /// <summary>The band's height, and its colours, which the game's other notices take too.</summary>
    internal const float Height = 96f;
    internal static readonly Color Plate = new(0.36f, 0.26f, 0.29f, 0.88f);
    internal static readonly Color Cream = new(0.99f, 0.96f, 0.90f);

    private SceneObject? plate;

    /// <summary>Reports failed saves of the host's store to the log and the screen instead of stopping the game.</summary>
    public static void Attach(EngineHost host, string sortingLayer)
    {
        var prefs = host.Prefs;
        var log = host.Log;
        var failing = false;
        prefs.SaveFailed = failure =>
        {
            if (!failing)
            {
                log.Warning($"{failure.Message}; playing on, and trying again at the next save");
            }
            failing = true;
        };
        var root = SceneObject.CreateUi(host, ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = sortingLayer;
        canvas.SortingOrder = short.MaxValue;
        var notice = root.AddComponent<SaveNotice>();
        notice.plate = Build(root, Path.GetDirectoryName(prefs.FilePath) ?? prefs.FilePath);
        notice.plate.SetActive(false);
        host.Scenes.KeepAcrossScenes(root);
        // A save that works again ends the spell, so the next failure is logged anew.
        notice.Recovered = () => failing = false;
    }

    private Action? Recovered { get; set; }

    protected override void LateUpdate()
    {
        var unsaved = Prefs.IsUnsaved;
        if (plate!.ActiveSelf != unsaved)
        {
            plate.SetActive(unsaved);
            if (!unsaved)
            {
                Recovered?.Invoke();
            }
        }
    }

    private static SceneObject Build(SceneObject root, string folder)
    {
        // A slim band along the top edge, over the screen but out of the way of play.
        var plate = SceneKit.Node(root, "SaveNoticePlate", new Vector2(0f, 912f), new Vector2(1080f, Height));
        SceneKit.Panel(plate, Plate);
        SceneKit.Label(SceneKit.Node(plate, "SaveNoticeText", new Vector2(0f, 20f), new Vector2(1040f, 44f)), Message, 30, TextAnchor.MiddleCenter).Color = Cream;
        SceneKit.Label(SceneKit.Node(plate, "SaveNoticeFolder", new Vector2(0f, -24f), new Vector2(1040f, 44f)), "保存先：" + folder, 24, TextAnchor.MiddleCenter).Color = Cream;
        return plate;
    }
}
