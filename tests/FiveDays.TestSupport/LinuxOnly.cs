/*
 * Holds the skip reason shared by the Linux-only test attributes.
 */
namespace FiveDays.TestSupport;

internal static class LinuxOnly
{
    public const string SkipReason = "needs Linux's /proc, pipes and device files";
}
