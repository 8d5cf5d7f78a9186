namespace PuzzleBox.Engine.Web;

/// <summary>The outcome of a web request. <see cref="Error"/> is null on success (status 2xx).</summary>
public sealed record WebResponse(string Url, int StatusCode, string? Text, byte[]? Bytes, string? Error)
{
    public bool Succeeded => Error is null;
}
