/*
 * Takes a window screenshot at a path that is already a symbolic link, while a second link lies at
 * the temporary name a killed shot leaves behind. The outcome is judged by the check that
 * ScreenshotLinkTests provides.
 */
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Tests.Backends;

namespace FiveDays.Engine.Tests.Window;

/// <summary>The window's screenshot, with links left at its name and at a killed shot's temporary.</summary>
[Collection("Window")]
public sealed class RaylibScreenshotLinkTests
{
    [WindowFact]
    public void A_window_screenshot_replaces_or_removes_links_at_both_names_and_leaves_their_targets_alone()
    {
        using var folder = new TempFolder();
        var target = ScreenshotLinkTests.Target(folder, exists: true);
        var shot = folder.File("image.png");
        // Both links lead to one existing target, so writing through either would change the same
        // file. They must be there before the shot is taken.
        File.CreateSymbolicLink(shot, target);
        File.CreateSymbolicLink(folder.File(ScreenshotLinkTests.DeadShotsTemporary), target);
        using var backend = new RaylibBackend(new RaylibBackendOptions { Title = "links", Width = 270, Height = 480, ForceSize = true, FontFile = RaylibTextMetricsTests.FontFile, FontName = "font" }, new Log());
        using var host = new EngineHost(new EngineOptions { Backend = backend, Prefs = Prefs.InMemory(), RethrowErrors = true });
        host.RunFrame();

        backend.SaveScreenshot(shot);

        ScreenshotLinkTests.AssertWrittenBeside(folder, shot, target, targetExisted: true);
    }
}
