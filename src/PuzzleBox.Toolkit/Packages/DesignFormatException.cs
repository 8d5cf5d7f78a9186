namespace PuzzleBox.Toolkit.Packages;

/// <summary>A design value that cannot be read; the loader reports it with the file and line and goes on.</summary>
public sealed class DesignFormatException : Exception
{
    public DesignFormatException()
    {
    }

    public DesignFormatException(string message)
        : base(message)
    {
    }

    public DesignFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
