namespace FiveDays.TestSupport;

/// <summary>The child-process tools some tests run, built beside the test project in the same configuration and framework folders.</summary>
public static class ToolBuild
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
}
