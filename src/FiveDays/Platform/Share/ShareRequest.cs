namespace FiveDays.Platform.Share;

/// <summary>
/// What the chooser took from a share intent: its type, its text, its stream address and the
/// picture file that address stands for (or why it stands for none).
/// </summary>
public sealed record ShareRequest(string? Type, string? Text, Uri? Stream, string? PicturePath, string? PictureProblem)
{
    /// <summary>Reads a send intent; a stream address is turned back into its file, content addresses through the provider.</summary>
    public static ShareRequest From(ShareIntent send, ApplicationContext context)
    {
        var stream = send.AddressExtra(ShareIntent.ExtraStream);
        string? picture = null;
        string? problem = null;
        if (stream is not null)
        {
            if (stream.IsFile)
            {
                picture = stream.LocalPath;
            }
            else
            {
                try
                {
                    picture = FileProvider.Resolve(context, stream);
                }
                catch (ArgumentException error)
                {
                    problem = error.Message;
                }
            }
        }
        return new ShareRequest(send.Type, send.TextExtra(ShareIntent.ExtraText), stream, picture, problem);
    }
}
