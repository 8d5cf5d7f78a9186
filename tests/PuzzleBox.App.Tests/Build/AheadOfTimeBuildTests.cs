/*
 * Inspects the app's build output on disk instead of running it: the listed assemblies must carry
 * precompiled native code, and the runtime config must keep reflection from emitting code. The app
 * has to be built beforehand in the same configuration as these tests.
 */
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using System.Text.Json;
using Xunit;

namespace PuzzleBox.App.Tests.Build;

/// <summary>The app as `dotnet run` starts it: the build output of the app project, in this test run's configuration.</summary>
public sealed class AheadOfTimeBuildTests
{
    [Fact]
    public void The_apps_build_output_holds_ahead_of_time_code_for_ours_and_the_packages_assemblies()
    {
        var output = AppOutputFolder();

        foreach (var name in new[] { "PuzzleBox.dll", "PuzzleBox.Game.dll", "PuzzleBox.Toolkit.dll", "PuzzleBox.Engine.dll", "System.CommandLine.dll", "SkiaSharp.dll" })
        {
            using var pe = new PEReader(File.OpenRead(Path.Combine(output, name)));
            // Ready-to-run images fill this directory of the CLR header; an assembly with only IL
            // leaves its size at zero.
            Assert.True(pe.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, $"{name} in {output} holds IL only");
        }
    }

    [Fact]
    public void The_app_fills_rows_by_reflection_without_emitting_code()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppOutputFolder(), "PuzzleBox.runtimeconfig.json")));

        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.True(properties.GetProperty("Switch.System.Reflection.ForceInterpretedInvoke").GetBoolean());
    }

    private static string AppOutputFolder()
    {
        var configuration = typeof(AheadOfTimeBuildTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's own output folder to the one holding the solution; root becomes
        // null if the drive's top is passed.
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "PuzzleBox.sln")))
            root = root.Parent;
        Assert.NotNull(root);
        // The framework and runtime identifier are part of the path, so retargeting the app means
        // changing it here too.
        return Path.Combine(root.FullName, "src", "PuzzleBox.App", "bin", configuration, "net10.0", RuntimeInformation.RuntimeIdentifier);
    }
}
