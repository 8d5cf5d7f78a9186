using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace PuzzleBox.Engine.Warmup;

/// <summary>A method's definition: the module that defines it and its row there.</summary>
internal readonly record struct MethodTarget(WarmModule Module, MethodDefinitionHandle Handle)
{
    public int Token => MetadataTokens.GetToken(Handle);

    /// <summary>Module and token in one number, the same for every instantiation of the method.</summary>
    public long Key => Module.Key | (uint)Token;

    public MethodDefinition Definition => Module.Metadata.GetMethodDefinition(Handle);
}
