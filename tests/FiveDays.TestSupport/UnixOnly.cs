namespace FiveDays.TestSupport;

internal static class UnixOnly
{
    public const string SkipReason = "needs symbolic links and named pipes in the file system, which Windows does not give every account";
}
