/*
 * Puts a symbolic link where a screenshot is about to be written, at its final name or at a
 * leftover temporary's name, then saves a shot and checks that the link's target is as it was.
 * Target prepares the file linked to and AssertWrittenBeside does the checking; both are internal,
 * so other test classes can use them.
 */
using FiveDays.Engine.Backends.Headless;

namespace FiveDays.Engine.Tests.Backends;

/// <summary>A screenshot whose name, or a killed shot's temporary, was left as a link elsewhere.</summary>
public sealed class ScreenshotLinkTests
{
    // The name that is a link, and whether its target exists beforehand.
    public static TheoryData<string, bool> Links => new()
    {
        { "image.png", true },
        { "image.png", false },
        { DeadShotsTemporary, true },
        { DeadShotsTemporary, false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_headless_screenshot_replaces_the_link_and_leaves_its_target_alone(string linked, bool targetExists)
    {
        using var folder = new TempFolder();
        var target = Target(folder, targetExists);
        File.CreateSymbolicLink(folder.File(linked), target);
        var shot = folder.File("image.png");

        new HeadlessBackend(64, 32).SaveScreenshot(shot);

        AssertWrittenBeside(folder, shot, target, targetExists);
    }

    // Process ids above the kernel's limit never run.
    internal const string DeadShotsTemporary = "image.png.99999999-1.tmp";

    /// <summary>
    /// Returns the path even when no file is made, which leaves the link dangling.
    /// </summary>
    internal static string Target(TempFolder folder, bool exists)
    {
        var target = folder.File("someone-elses.txt");
        if (exists)
        {
            File.WriteAllText(target, "not the game's");
        }
        return target;
    }

    internal static void AssertWrittenBeside(TempFolder folder, string shot, string target, bool targetExisted)
    {
        // Writing through a dangling link would create its target, so a target that was absent
        // must still be absent.
        Assert.Equal(targetExisted, File.Exists(target));
        if (targetExisted)
        {
            Assert.Equal("not the game's", File.ReadAllText(target));
        }
        Assert.False(new FileInfo(shot).LinkTarget is not null, "the screenshot's name is still a link");
        Assert.True(File.ReadAllBytes(shot).AsSpan().StartsWith(PngSignature));
        // Covers both the planted leftover and the temporary of this shot.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.tmp"));
    }

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G'];
}
