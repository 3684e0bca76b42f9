// The run says once, with the reason, when it has no display and its window tests are skipped.
[assembly: TestFramework(WindowTestFramework.TypeName, WindowTestFramework.AssemblyName)]
