using FiveDays.Engine.Backends.Raylib;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace FiveDays.TestSupport;

/// <summary>
/// xunit's own framework, which first says once, with the reason, when this run has no display and
/// its window tests are skipped; each skipped test then only points here. A test project takes it with
/// <c>[assembly: TestFramework(WindowTestFramework.TypeName, WindowTestFramework.AssemblyName)]</c>.
/// </summary>
public sealed class WindowTestFramework : XunitTestFramework
{
    public const string TypeName = "FiveDays.TestSupport.WindowTestFramework";
    public const string AssemblyName = "FiveDays.TestSupport";
    public const string SkipReason = "no display; the note on window tests at the start of the run says why";

    // Asked once per run: asking the X server while a test window is open can disturb it.
    private static readonly Lazy<string?> Problem = new(RaylibBackend.DisplayProblem);

    public WindowTestFramework(IMessageSink messageSink)
        : base(messageSink)
    {
        if (Problem.Value is { } problem)
        {
            messageSink.OnMessage(new DiagnosticMessage($"window tests are skipped: {problem}; run under xvfb-run -a to include them"));
        }
    }

    /// <summary>Null when a window can be opened here, otherwise why not.</summary>
    public static string? DisplayProblem => Problem.Value;

    public static bool HasDisplay() => Problem.Value is null;
}
