using System.Reflection;
using System.Runtime.CompilerServices;

namespace PuzzleBox.Engine.Warmup;

/// <summary>Makes methods ready to run (compiled, or their ahead-of-time code found) from their runtime handles, and counts them.</summary>
internal sealed class MethodPreparer
{
    private const BindingFlags ArrayMembers = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public int Prepared { get; private set; }

    /// <summary>Prepares <paramref name="method"/>, with its type's and its own type arguments (in that order) when it is generic.</summary>
    public void Prepare(RuntimeMethodHandle method, RuntimeTypeHandle[]? instantiation, MethodImplAttributes implementation)
    {
        if ((implementation & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
            return;
        try
        {
            // Until its entry point is asked for, a method may have none to prepare (a class's method that implements
            // an interface's, say) and preparing it quietly does nothing.
            _ = method.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method, instantiation);
            Prepared++;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException or InvalidOperationException or BadImageFormatException or InvalidProgramException)
        {
            // Left to be compiled when it is first called, as without warming.
        }
    }

    /// <summary>The runtime makes an array's methods (a multi-dimensional one's Get, Set and Address): there is no definition to read.</summary>
    public void PrepareArrayMethods(Type array)
    {
        foreach (var method in array.GetMethods(ArrayMembers))
            Prepare(method.MethodHandle, null, method.MethodImplementationFlags);
        foreach (var constructor in array.GetConstructors(ArrayMembers))
            Prepare(constructor.MethodHandle, null, constructor.MethodImplementationFlags);
    }
}
