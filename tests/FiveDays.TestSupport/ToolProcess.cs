using System.Diagnostics;

namespace FiveDays.TestSupport;

/// <summary>The child-process tools the kill tests run, built beside the test project in the same configuration and framework folders.</summary>
public static class ToolProcess
{
    /// <summary>The built assembly of the tool project named <paramref name="tool"/> (its folder under tests/).</summary>
    public static string Dll(string tool)
    {
        var testProject = new DirectoryInfo(AppContext.BaseDirectory);
        while (testProject.GetFiles("*.csproj").Length == 0)
        {
            testProject = testProject.Parent ?? throw new InvalidOperationException("test project folder not found");
        }
        var outputTail = Path.GetRelativePath(testProject.FullName, AppContext.BaseDirectory);
        var dll = Path.GetFullPath(Path.Combine(testProject.FullName, "..", tool, outputTail, tool + ".dll"));
        Assert.True(File.Exists(dll), $"{tool} not built at {dll}");
        return dll;
    }

    /// <summary>Starts the tool <paramref name="dll"/> on the test's own dotnet host, its output and errors read by the test.</summary>
    public static Process Start(string dll, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the writer");
    }
}
