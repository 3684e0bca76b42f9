namespace FiveDays.Platform.Share;

/// <summary>
/// An Android intent as the share helper builds it: an action, a MIME type and extras under
/// Android's own names. A released intent can no longer be read or changed.
/// </summary>
public sealed class ShareIntent : IDisposable
{
    public const string ActionSend = "android.intent.action.SEND";
    public const string ActionChooser = "android.intent.action.CHOOSER";
    public const string ExtraText = "android.intent.extra.TEXT";
    public const string ExtraStream = "android.intent.extra.STREAM";
    public const string ExtraIntent = "android.intent.extra.INTENT";
    public const string ExtraTitle = "android.intent.extra.TITLE";

    private readonly Dictionary<string, object> extras = new(StringComparer.Ordinal);
    private string? action;
    private string? type;

    public string? Action => Live(action);

    public string? Type => Live(type);

    /// <summary>Texts, addresses (<see cref="Uri"/>) and, for a chooser, the intent it wraps.</summary>
    public IReadOnlyDictionary<string, object> Extras => Live(extras);

    public bool IsReleased { get; private set; }

    /// <summary>A chooser that lets the player pick where <paramref name="target"/> goes.</summary>
    public static ShareIntent CreateChooser(ShareIntent target, string title)
    {
        var chooser = new ShareIntent();
        chooser.SetAction(ActionChooser);
        chooser.Put(ExtraIntent, target.Snapshot());
        chooser.PutExtra(ExtraTitle, title);
        return chooser;
    }

    public void SetAction(string value) => action = Live(value);

    public void SetType(string value) => type = Live(value);

    public void PutExtra(string name, string value) => Put(name, value);

    public void PutExtra(string name, Uri value) => Put(name, value);

    public string? TextExtra(string name) => Extras.TryGetValue(name, out var value) ? value as string : null;

    public Uri? AddressExtra(string name) => Extras.TryGetValue(name, out var value) ? value as Uri : null;

    public void Dispose()
    {
        IsReleased = true;
        extras.Clear();
    }

    private void Put(string name, object value)
    {
        Live(name);
        extras[name] = value;
    }

    // The chooser holds its own copy, as Android's does, so the caller may release its intent.
    private ShareIntent Snapshot()
    {
        var copy = new ShareIntent { action = Action, type = Type };
        foreach (var (name, value) in Extras)
        {
            copy.extras[name] = value;
        }
        return copy;
    }

    private T Live<T>(T value) => IsReleased ? throw new ObjectDisposedException(nameof(ShareIntent), "the share intent was already released") : value;
}
