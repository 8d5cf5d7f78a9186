using System.Collections;

namespace PuzzleBox.Engine.Routines;

/// <summary>
/// Runs routines across frames. A routine yields null to wait one frame, a
/// <see cref="Web.WebOperation"/> to wait for its response, or another enumerator to run it to its end first.
/// </summary>
public interface IRoutines
{
    void Start(IEnumerator routine);

    int Running { get; }
}
