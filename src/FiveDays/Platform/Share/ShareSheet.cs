using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Platform.Share;

/// <summary>
/// The chooser on a desktop: a sheet over the game that saves the shared picture, copies the shared
/// text or opens the folder the picture went to. Each target says what it did in one line; the
/// sheet stays until Cancel or Esc, and while it is open the game below takes no pointer input.
/// </summary>
public sealed class ShareSheet : Component
{
    public const string SheetName = "shareSheet";
    public const string SavePictureName = "shareSavePicture";
    public const string CopyTextName = "shareCopyText";
    public const string OpenFolderName = "shareOpenFolder";
    public const string CancelName = "shareCancel";
    public const string MessageName = "shareMessage";
    public const string PictureName = "sharePicture";
    public const string TextName = "shareText";
    public const string PreviewName = "sharePreview";
    /// <summary>Pixels across of the picture's small copy on the sheet.</summary>
    public const int PreviewWidth = 270;

    private string? savedFolder;
    private PictureState? shownState;

    public ShareRequest Request { get; internal set; } = new(null, null, null, null, null);

    public Text? Message { get; internal set; }

    public Text? PictureLine { get; internal set; }

    /// <summary>The small copy of the picture, in a frame that shows only while there is a picture to show.</summary>
    public Image? Preview { get; internal set; }

    /// <summary>Shows the sheet for a share over the host's game; a sheet already open gives way to it.</summary>
    public static ShareSheet Open(EngineHost host, ShareRequest request)
    {
        while (host.Find(SheetName) is { } open)
        {
            open.SetActive(false);
            open.Destroy();
        }
        return ShareSheetLayout.Build(host, request);
    }

    /// <summary>How the shared picture stands now; null when the share has no picture.</summary>
    public PictureState? CheckPicture() => Request.PicturePath is { } path ? CaptureRequests.Check(path) : null;

    public void SavePicture()
    {
        if (Request.PicturePath is not { } picture)
        {
            Fail(Request.PictureProblem is null ? "保存できませんでした（画像のないシェアです）" : "保存できませんでした（画像を開けません）",
                $"the share has no picture to save{(Request.PictureProblem is { } problem ? ": " + problem : "")}");
            return;
        }
        var state = CaptureRequests.Check(picture);
        if (state == PictureState.Missing)
        {
            Fail("保存できませんでした（画像がありません）", $"the shared picture '{picture}' is missing");
            return;
        }
        var folder = PicturesFolder.Find(Log);
        try
        {
            var saved = PictureSaver.Save(picture, folder, Host.Clock.Now);
            savedFolder = folder;
            Log.Info($"saved the shared picture as '{saved}'");
            Say(state == PictureState.Stale ? $"保存しました：{Path.GetFileName(saved)}（前の撮影の画像）" : $"保存しました：{Path.GetFileName(saved)}");
        }
        catch (PictureSaveException error)
        {
            Fail($"保存できませんでした（{error.Reason}）", error.Message);
        }
    }

    public void CopyText()
    {
        if (string.IsNullOrEmpty(Request.Text))
        {
            Say("コピーする文章がありません");
            return;
        }
        try
        {
            Host.App.Clipboard = Request.Text;
            Say("文章をコピーしました");
        }
        catch (IOException error)
        {
            Fail("コピーできませんでした（クリップボードが使えません）", $"the share text could not be copied: {error.Message}");
        }
    }

    public void OpenFolder()
    {
        var folder = savedFolder ?? PicturesFolder.Find(Log);
        if (!Directory.Exists(folder))
        {
            Say("まだ保存していません（先に「画像を保存」を）");
            return;
        }
        Host.App.OpenFile(folder);
        Say("保存先のフォルダを開きました");
    }

    public void Cancel()
    {
        Object.SetActive(false);
        Object.Destroy();
    }

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Escape))
        {
            Cancel();
            return;
        }
        // A capture asked for just before the share lands a frame later; the line follows it until then.
        // Once fresh it stays fresh for the sheet's life (a save checks the file again itself).
        if (shownState != PictureState.Fresh)
        {
            ShowPicture();
        }
    }

    internal void ShowPicture()
    {
        var state = CheckPicture();
        if (PictureLine is null || (state == shownState && PictureLine.Content.Length > 0))
        {
            return;
        }
        shownState = state;
        ShowPreview(state);
        PictureLine.Content = state switch
        {
            null when Request.PictureProblem is not null => "<color=#C24B6C>画像を開けません（共有できる場所の外にあります）</color>",
            null => "画像なし（文章だけのシェア）",
            PictureState.Missing => "<color=#C24B6C>画像がありません（画面の撮影がまだ保存されていません）</color>",
            PictureState.Stale => "<color=#C24B6C>画像が最新ではありません（前の撮影のままです）</color>",
            _ => $"画像：{Path.GetFileName(Request.PicturePath)}（いまの画面）",
        };
    }

    private void ShowPreview(PictureState? state)
    {
        if (Preview is null)
        {
            return;
        }
        var texture = state is PictureState.Fresh or PictureState.Stale ? SharePreview.Load(Request.PicturePath!, Log) : null;
        Preview.Sprite = texture is null ? null : Sprite.FromTexture(texture);
        (Preview.Object.Parent ?? Preview.Object).SetActive(texture is not null);
    }

    private void Say(string line)
    {
        if (Message is not null)
        {
            Message.Content = line;
        }
    }

    private void Fail(string line, string logLine)
    {
        Log.Warning(logLine);
        Say($"<color=#C24B6C>{line}</color>");
    }
}
