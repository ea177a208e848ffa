namespace Haulway.Engine.UI;

/// <summary>
/// Hears a pointer go down on its object or below it. The release always follows, wherever the pointer is by then.
/// </summary>
public interface IPressListener
{
    void OnPress(Pointer pointer);

    void OnRelease(Pointer pointer);
}
