namespace PuzzleBox.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The frame loop calls <see cref="OnCreate"/> once
/// when attached, <see cref="OnUpdate"/> every frame in attachment order, then <see cref="OnRender"/>.
/// </summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Called once, right after the component is attached.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Called once per frame, in attachment order.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Called once per frame after every update, between the renderer's begin and end.</summary>
    protected internal virtual void OnRender(Rendering.IRenderer renderer)
    {
    }

    /// <summary>
    /// True when the last <see cref="OnRender"/> left out content that is still being prepared (pictures painted in
    /// the background): the window may keep the previous frame on screen a little rather than show this one.
    /// </summary>
    public virtual bool ContentPending => false;

    /// <summary>Called when the window gains or loses focus.</summary>
    protected internal virtual void OnFocus(bool focused)
    {
    }

    /// <summary>
    /// Called right before the preference store is committed (when it has been dirty a while, on focus loss and
    /// after the quit callbacks), so a component that holds preferences in memory hands them over first.
    /// </summary>
    protected internal virtual void OnSaving()
    {
    }

    /// <summary>Called once when the application quits.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>A named engine message sent to the components of the owner (for example the native start signal).</summary>
    protected internal virtual void OnMessage(string name, object? argument)
    {
    }
}
