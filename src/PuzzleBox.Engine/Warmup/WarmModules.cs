using System.Reflection;
using System.Runtime.InteropServices;

namespace PuzzleBox.Engine.Warmup;

/// <summary>The modules a warming has met, each opened once, and which assemblies are ours.</summary>
internal sealed class WarmModules : IDisposable
{
    private readonly Dictionary<Module, WarmModule?> _modules = [];
    private readonly Dictionary<Assembly, bool> _own = [];
    private readonly string _frameworkFolder = RuntimeEnvironment.GetRuntimeDirectory();

    /// <summary>The module as the warmer reads it; null for one it cannot read.</summary>
    public WarmModule? Of(Module module)
    {
        if (!_modules.TryGetValue(module, out var opened))
        {
            opened = WarmModule.Open(module, _modules.Count, IsOwn(module.Assembly));
            _modules.Add(module, opened);
        }

        return opened;
    }

    // Asked for nearly every member met, and an assembly's location is a new string each time it is read.
    public bool IsOwn(Assembly assembly)
    {
        if (!_own.TryGetValue(assembly, out var own))
        {
            own = !assembly.IsDynamic && assembly.Location is { Length: > 0 } location && !location.StartsWith(_frameworkFolder, StringComparison.Ordinal);
            _own.Add(assembly, own);
        }

        return own;
    }

    public void Dispose()
    {
        foreach (var module in _modules.Values)
            module?.Dispose();
        _modules.Clear();
    }
}
