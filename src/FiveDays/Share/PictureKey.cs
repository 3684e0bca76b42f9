using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Platform.Share;
using FiveDays.Startup;
using FiveDays.Ui;

namespace FiveDays.Share;

/// <summary>
/// F12 on any screen saves the game's picture at its reference size, without the ads (as a phone's
/// own capture is), into the player's pictures folder under the names the share sheet saves with; a
/// one-line notice at the top names the file for a moment. The notice is never in a picture itself.
/// </summary>
internal sealed class PictureKey : Component
{
    public const string ObjectName = "PictureKey";
    public const string NoticeName = "pictureKeyNotice";
    public const string NoticeTextName = "pictureKeyNoticeText";
    /// <summary>Where the frame is captured, in the saved-data folder, before it is saved under its own name.</summary>
    public const string CaptureFileName = "screenshot.png";
    public const float NoticeSeconds = 2.5f;

    // The top edge, or just below the save notice while that shows.
    private const float NoticeHeight = 72f;
    private static readonly Vector2 TopPlace = new(0f, Screen.ReferenceHeight / 2f - NoticeHeight / 2f);
    private static readonly Vector2 BelowSaveNotice = TopPlace - new Vector2(0f, SaveNotice.Height + 8f);

    private TimedNotice notice = null!;
    private string? capturing;
    private int failuresBefore;

    public static void Attach(EngineHost host, string sortingLayer)
    {
        var root = SceneObject.CreateUi(host, ObjectName);
        root.AddComponent<Canvas>(canvas =>
        {
            canvas.SortingLayer = sortingLayer;
            // Under the save notice, over everything else.
            canvas.SortingOrder = short.MaxValue - 1;
        });
        root.AddComponent<LeftOutOfPictures>();
        var key = root.AddComponent<PictureKey>();
        key.notice = TimedNotice.Create(root, NoticeName, NoticeTextName, TopPlace, new Vector2(Screen.ReferenceWidth, NoticeHeight), 30);
        host.Scenes.KeepAcrossScenes(root);
    }

    protected override void Update()
    {
        if (capturing is { } captured)
        {
            capturing = null;
            Save(captured);
        }
        else if (Input.KeyPressed(Key.F12))
        {
            // The frame is written once it is drawn; the next frame saves it under its own name.
            capturing = Path.Combine(Host.App.PersistentDataPath, CaptureFileName);
            failuresBefore = Host.App.ScreenshotFailures.Count;
            Host.App.CapturePictureTo(capturing);
        }
    }

    private void Save(string captured)
    {
        if (Host.App.ScreenshotFailures.Count > failuresBefore)
        {
            Show("<color=#FFB4C8>保存できませんでした（画面を撮影できません）</color>");
            return;
        }
        try
        {
            var saved = PictureSaver.Save(captured, PicturesFolder.Find(Log), Host.Clock.Now);
            Log.Info($"saved the screen's picture as '{saved}'");
            Show($"保存しました：{Path.GetFileName(saved)}");
        }
        catch (PictureSaveException error)
        {
            Log.Warning(error.Message);
            Show($"<color=#FFB4C8>保存できませんでした（{error.Reason}）</color>");
        }
        finally
        {
            TryDelete(captured);
        }
    }

    private void Show(string text)
    {
        notice.Object.RectTransform.AnchoredPosition = Prefs.IsUnsaved ? BelowSaveNotice : TopPlace;
        notice.Show(text, NoticeSeconds);
    }

    private void TryDelete(string captured)
    {
        try
        {
            File.Delete(captured);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the captured frame '{captured}' could not be removed: {error.Message}");
        }
    }
}
