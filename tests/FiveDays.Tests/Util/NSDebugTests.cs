/*
 * Checks how NSDebug passes messages to the engine log and what its assertions throw. The static
 * calls reach the log of the UtilHost built for each test, which the tests read back through
 * engine.Lines.
 */
using FiveDays.Util;

namespace FiveDays.Tests.Util;

public sealed class NSDebugTests : IDisposable
{
    private readonly UtilHost engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Messages_reach_the_engine_log_unchanged_and_format_calls_write_nothing()
    {
        NSDebug.Log("info {0}");
        NSDebug.LogWarning("warning");
        NSDebug.LogError("error");
        // Neither format call may add a line, so the expected list holds three entries. The braces
        // in "info {0}" also show that Log does not treat its text as a format.
        NSDebug.LogFormat("format {0}", 1);
        NSDebug.LogWarningFormat("warning format {0}", 2);

        Assert.Equal([(LogLevel.Info, "info {0}"), (LogLevel.Warning, "warning"), (LogLevel.Error, "error")], engine.Lines);
    }

    [Fact]
    public void A_failed_assertion_throws_with_its_message()
    {
        var error = Assert.Throws<Exception>(() => NSDebug.Assert(false, "slot out of range"));

        Assert.Equal("ASSERT!! : slot out of range", error.Message);
    }

    [Fact]
    public void A_passed_assertion_and_the_form_without_a_message_do_nothing()
    {
        NSDebug.Assert(true, "never shown");
        // A false condition without a message does not throw, unlike the two-argument form.
        NSDebug.Assert(false);

        Assert.Empty(engine.Lines);
    }
}
